using Baywise.Engine;
using Baywise.Game.Ads;
using Baywise.Game.App;
using Baywise.Game.Level;
using Baywise.Game.Platform;
using Baywise.Game.Progress;
using Baywise.Game.Scenes;

namespace Baywise.Bench;

/// <summary>
/// The game on a headless host, played the way a player plays it: buttons are found by the operation they are bound
/// to and clicked on their centre once they can be pressed, and the autopilot drives the level's route.
/// </summary>
public sealed class PlayDriver
{
    public PlayDriver(ISaveStore store, ILog log, int seed = 1, IAudioOutput? audio = null)
    {
        Store = store;
        Runtime = GameSetup.CreateRuntime(new GameServices(store, new LoggingPageOpener(log), new NullAnalytics(), GameLinks.Default), log, audio, seed);
        Host = new HeadlessHost(Runtime);
    }

    public ISaveStore Store { get; }
    public Runtime Runtime { get; }
    public HeadlessHost Host { get; }

    public void Start(string scene)
    {
        Runtime.Start(scene);
        Host.RunFrame();
    }

    /// <summary>
    /// Waits until a button bound to the operation can be pressed, and presses it. A full-screen advert in the way
    /// is closed as a player would, once its countdown allows.
    /// </summary>
    public void Press(string operation, int? argument = null, double maxSeconds = 10)
    {
        UiButton? found = null;
        if (!Host.RunUntil(() => (found = Pressable(operation, argument)) != null || CloseAdvert(), maxSeconds))
            throw new InvalidOperationException($"No button for {operation} {argument} could be pressed in '{Runtime.Scene.Name}' within {maxSeconds} s.");
        Host.Press(found!);
    }

    /// <summary>Closes a full-screen advert that can be closed now; never counts as the press that was wanted.</summary>
    bool CloseAdvert()
    {
        if (Pressable(nameof(LocalAdvertising.CloseInterstitial), null) is { } close)
            Host.Press(close);
        return false;
    }

    UiButton? Pressable(string operation, int? argument)
    {
        UiButton? hit = null;
        Runtime.Scene.Walk(go =>
        {
            if (hit == null && go.GetComponent<UiButton>() is { } b && b.OnClick.Exists(x => x.Matches(operation, argument))
                && Runtime.Ui.CanPress(b, out _, out _))
                hit = b;
        });
        return hit;
    }

    public void WaitForScene(string name, double maxSeconds = 15)
    {
        if (!Host.RunUntil(() => Runtime.Scene.Name == name && GameReady(name), maxSeconds))
            throw new InvalidOperationException($"The scene '{name}' did not come within {maxSeconds} s (it is '{Runtime.Scene.Name}').");
    }

    static bool GameReady(string name) => name != SceneNames.GamePlay || GameManagerClassical.instance?.Player != null;

    /// <summary>From the menu's title: Play, the mode, its first vehicle, the level; ends with the level scene loaded.</summary>
    public void MenuToLevel(int mode, int level)
    {
        Press("MenuPlayBt");
        Press("ModsSelction", mode);
        Press("Selectedvehicle");
        Press("LevelSelection", level);
        WaitForScene(SceneNames.GamePlay);
    }

    /// <summary>Waits for the camera to hand over, then gives the vehicle to the autopilot on the level's route.</summary>
    public Autopilot EngageAutopilot()
    {
        Host.RunFor(GameManagerClassical.CameraHandOverSeconds + 0.1);
        var level = GameManagerClassical.instance!;
        var pilot = level.Player.GetComponent<Autopilot>() ?? level.Player.AddComponent<Autopilot>();
        pilot.Follow(LevelLibrary.ForMode(level.ModeCount)[level.LevelCount]);
        return pilot;
    }

    /// <summary>Drives until the level is won, lost or the autopilot gives up; true when won.</summary>
    public bool DriveToEnd(Autopilot pilot, double maxSeconds = LevelVerifier.MaxSeconds)
    {
        var level = GameManagerClassical.instance!;
        Host.RunUntil(() => level.CompletePannel.ActiveSelf || level.FailPannel.ActiveSelf || pilot.Stuck, maxSeconds);
        return level.CompletePannel.ActiveSelf;
    }

    /// <summary>Back to the menu from a level: the outcome panel's Home button, or Home itself while it is still driving.</summary>
    public void LeaveLevel()
    {
        var manager = GameManagerClassical.instance!;
        if (manager.CompletePannel.ActiveSelf || manager.FailPannel.ActiveSelf)
            Press("Home");
        else
            manager.Home();
        WaitForScene(SceneNames.MainMenu);
    }

    public static ModeKeys Keys(int mode) => SaveKeys.ForMode(mode)!;
}
