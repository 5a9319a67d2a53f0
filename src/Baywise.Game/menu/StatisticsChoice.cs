using Baywise.Engine;
using Baywise.Game.Platform;
using Baywise.Game.Settings;
using Baywise.Game.Ui;

namespace Baywise.Game.Menu;

/// <summary>
/// The privacy notice's switch for anonymous usage statistics. It starts off (or as the player last chose);
/// pressing it flips it, and <see cref="Confirm"/> keeps the choice in the settings and applies it to this run.
/// </summary>
public sealed class StatisticsChoice : Behaviour
{
    public ToggleSwitch Switch = null!;

    public bool Chosen { get; private set; }

    protected override void Awake()
    {
        Chosen = Runtime.Services.TryGet<SettingsFile>()?.Settings.AnalyticsOptIn ?? false;
        Switch.On = Chosen;
    }

    public void Flip()
    {
        Chosen = !Chosen;
        Switch.On = Chosen;
    }

    public void Confirm()
    {
        if (Runtime.Services.TryGet<SettingsFile>() is { } file)
            file.SetUsageStatistics(Chosen);
        else
            GlobalScript.Check_Firebase = Chosen;
    }
}
