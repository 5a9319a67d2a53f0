using System.Numerics;
using Baywise.Engine;

namespace Baywise.Game.Ui;

/// <summary>The strip near the top of every scene that tells the player about the save file; presses pass through it.</summary>
public sealed class SaveNotice : Behaviour
{
    public const int SortOrder = 11;

    static readonly Rgba Problem = UiPalette.Alarm, Note = UiPalette.Slate.WithAlpha(0.94f);

    public GameObject Strip = null!;
    public UiImage Back = null!;
    public UiText Label = null!;
    SaveNoticeBoard? _board;

    public static SaveNotice Build(Scene scene)
    {
        var canvas = UiKit.Canvas(scene, "SaveNoticeCanvas", SortOrder);
        // Below the frame counter's place, so neither hides the other.
        var strip = UiKit.Node(canvas, "SaveNotice", UiKit.Top, new Vector2(0, -160), new Vector2(1500, 96));
        var back = UiKit.Image(strip, Problem, 20f);
        back.OutlineColor = UiPalette.Amber;
        var label = UiKit.FillLabel(strip, "Text", "", 28, UiPalette.Text, bold: true);
        // A path in the message can be long: it wraps inside the strip rather than running past its ends.
        label.Wrap = true;
        strip.SetActive(false);
        return canvas.AddComponent(new SaveNotice { Strip = strip, Back = back, Label = label });
    }

    protected override void OnEnable() => _board = Runtime.Services.TryGet<SaveNoticeBoard>();

    protected override void Update()
    {
        string? text = _board?.Advance(Runtime.Clock.DeltaTime);
        if (text is null)
        {
            if (Strip.ActiveSelf)
                Strip.SetActive(false);
            return;
        }
        if (!ReferenceEquals(Label.Text, text))
        {
            Label.Text = text;
            bool problem = _board!.IsProblem;
            Back.Color = problem ? Problem : Note;
            Back.OutlineWidth = problem ? 0f : 3f;
        }
        if (!Strip.ActiveSelf)
            Strip.SetActive(true);
    }
}
