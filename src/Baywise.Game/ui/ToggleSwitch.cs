using System.Numerics;
using Baywise.Engine;

namespace Baywise.Game.Ui;

/// <summary>An on/off switch: a track whose knob sits right and glows amber when on, with the state written beside it.</summary>
public sealed class ToggleSwitch : Component
{
    const float TrackWidth = 116, TrackHeight = 60, KnobSize = 48;

    public UiImage Track = null!;
    public RectTransform Knob = null!;
    public UiText Label = null!;
    bool _on;

    public bool On
    {
        get => _on;
        set
        {
            _on = value;
            Track.Color = value ? UiPalette.Amber : UiPalette.SlateDeep;
            Track.BottomColor = value ? UiPalette.AmberDeep : UiPalette.SlateDeep;
            Track.OutlineColor = value ? UiPalette.AmberDeep : UiPalette.PanelEdge;
            float travel = (TrackWidth - KnobSize) / 2f - 6f;
            Knob.AnchoredPosition = new Vector2(value ? travel : -travel, 0);
            Label.Text = value ? "On" : "Off";
            Label.Color = value ? UiPalette.Text : UiPalette.TextMuted;
        }
    }

    /// <summary>A switch button of 230x64 with its right edge at the anchor point plus <paramref name="position"/>.</summary>
    public static ToggleSwitch Build(GameObject parent, string name, Vector2 anchor, Vector2 position)
    {
        var go = UiKit.Node(parent, name, anchor, position, new Vector2(230, 64));
        UiKit.Image(go, Rgba.Clear, catchesTouches: true);
        go.AddComponent<UiButton>();
        var trackNode = UiKit.Slot(go, "Track", new Vector2(1, 0.5f), new Vector2(-TrackWidth / 2f, 0), new Vector2(TrackWidth, TrackHeight));
        var track = UiKit.Image(trackNode, UiPalette.SlateDeep, TrackHeight / 2f);
        track.OutlineWidth = 3f;
        var knob = UiKit.Slot(trackNode, "Knob", UiKit.Centre, Vector2.Zero, new Vector2(KnobSize, KnobSize));
        UiKit.Image(knob, UiPalette.Text).Ellipse = true;
        var label = UiKit.Label(go, "State", "Off", 36, UiPalette.TextMuted, new Vector2(0, 0.5f), new Vector2(0, 0), new Vector2(230 - TrackWidth - 18, 60), bold: true, align: TextAlign.Right);
        return go.AddComponent(new ToggleSwitch { Track = track, Knob = knob.GetComponent<RectTransform>()!, Label = label });
    }
}
