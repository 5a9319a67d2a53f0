using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Platform;
using Baywise.Game.Settings;

namespace Baywise.Game.Menu;

/// <summary>
/// The switch for anonymous usage statistics. It starts off (or as the player last chose); pressing it flips it,
/// and <see cref="Confirm"/> keeps the choice in the settings and turns the statistics on or off for this run.
/// </summary>
public sealed class StatisticsChoice : Behaviour
{
    public RectTransform Knob = null!;
    public UiImage Track = null!;
    public UiText State = null!;
    public Rgba OnColour, OffColour;
    public float Travel;

    public bool Chosen { get; private set; }

    protected override void Awake()
    {
        Chosen = Runtime.Services.TryGet<SettingsFile>()?.Settings.AnalyticsOptIn ?? false;
        Show();
    }

    public void Flip()
    {
        Chosen = !Chosen;
        Show();
    }

    public void Confirm()
    {
        GlobalScript.Check_Firebase = Chosen;
        if (Runtime.Services.TryGet<SettingsFile>() is { } file && file.Settings.AnalyticsOptIn != Chosen)
        {
            file.Settings.AnalyticsOptIn = Chosen;
            file.MarkChanged();
        }
    }

    void Show()
    {
        Knob.AnchoredPosition = new Vector2(Chosen ? Travel / 2f : -Travel / 2f, 0f);
        Track.Color = Chosen ? OnColour : OffColour;
        State.Text = Chosen ? "On" : "Off";
        // The word sits on the side the knob has left.
        State.GameObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(Chosen ? -Travel / 2f + 10f : Travel / 2f - 10f, 0f);
    }
}
