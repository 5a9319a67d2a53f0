using Baywise.Engine;

namespace Baywise.Game.Settings;

/// <summary>
/// The controls help: F1 opens and closes it, Escape closes it. It lists every driving action with its key as
/// bound now and its gamepad control. In a level it pauses first, so the vehicle waits while the player reads.
/// </summary>
public sealed class HelpOverlay : Behaviour
{
    public GameObject Panel = null!;
    public UiText[] Keys = Array.Empty<UiText>();

    /// <summary>The level's pause button and panel, when the help is in a level.</summary>
    public UiButton? PauseButton;
    public GameObject? PausePanel;

    /// <summary>The settings panel below, whose key capture takes precedence.</summary>
    public SettingsMenu? Settings;

    public bool IsOpen => Panel.ActiveSelf;

    protected override void Update()
    {
        if (Settings is { Capturing: not null })
            return;
        if (Input.Consume(Key.F1))
        {
            if (IsOpen) CloseHelp();
            else OpenHelp();
        }
        else if (IsOpen && Input.Consume(Key.Escape))
            CloseHelp();
    }

    public void OpenHelp()
    {
        // Pause only where the player could press pause: not over the level's outcome panels.
        if (PausePanel is { ActiveSelf: false } && PauseButton is { } pause && Runtime.Ui.CanPress(pause))
            pause.TryClick();
        var bindings = Runtime.Services.TryGet<SettingsFile>()?.Settings.Keys ?? new KeyBindings();
        for (int i = 0; i < Keys.Length; i++)
        {
            var action = KeyBindings.Actions[i];
            string key = KeyNames.Display(bindings[action]);
            Keys[i].Text = DrivingActionNames.ArrowKey(action) is { } arrow ? key + "  or  " + arrow : key;
        }
        Panel.SetActive(true);
    }

    public void CloseHelp() => Panel.SetActive(false);
}
