using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Game.Level.Data;
using Baywise.Game.Platform;
using Baywise.Game.Progress;
using Baywise.Game.Scenes;
using Baywise.Game.Settings;
using Baywise.Tests.Game;
using Baywise.Tests.Level;
using Baywise.Tests.SaveStore;

namespace Baywise.Tests.Ui;

/// <summary>
/// Every panel of every scene at the window shapes players use: each scene is reached as a player reaches it,
/// then each of its hidden panels is shown in turn (and the panels inside it), and each view is looked at.
/// </summary>
[Collection(GameCollection.Name)]
public class TextFitTests
{
    static readonly Vector2[] Screens = { new(1280, 720), new(1024, 768), new(2560, 1080), new(800, 600) };

    const int Depth = 3;

    public static TheoryData<string> Places => new() { "start", "title", "garage", "level", "teaching level", "level with keys", "level with long key names", "teaching level with a pad", "paused", "complete", "failed", "replay", "parking aids", "workshop" };

    [Theory]
    [MemberData(nameof(Places))]
    public void No_label_leaves_its_box_and_no_buttons_overlap(string place)
    {
        var game = Reach(place);
        game.Settings.Settings.ShowFps = true;
        game.Settings.MarkChanged();
        var check = new PanelCheck();
        foreach (float scale in new[] { 1f, GameSettings.InterfaceScales[^1] })
        foreach (var screen in Screens)
        {
            game.Runtime.InterfaceScale = scale;
            check.Look(game.Runtime, screen, place, overlays: true);
            // The replay shows only what the viewer shows; its hidden panels are the level's, walked there.
            foreach (var root in place == "replay" ? new List<GameObject>() : game.Scene.Roots.ToList())
                Walk(game.Runtime, root, screen, place, 0, check);
        }
        Assert.True(check.Faults.Count == 0, $"{check.Faults.Count} faults:\n" + string.Join("\n", check.Faults.Distinct()));
    }

    /// <summary>Every kind of message the settings' status line says, each brought about as a player does.</summary>
    public static TheoryData<string> SettingsMessages => new() { "waiting for a key", "window key", "arrow key", "kept", "bound", "swapped", "reset" };

    [Theory]
    [MemberData(nameof(SettingsMessages))]
    public void Each_settings_message_has_a_place_of_its_own(string message)
    {
        var game = new TestGame().Start(SceneNames.MainMenu);
        game.Run(1.3);
        game.Press("SettingsButton");
        var menu = game.Find<SettingsMenu>();
        if (message != "reset")
            game.Press("Key" + DrivingAction.CameraView);
        switch (message)
        {
            case "window key": game.Tap(Key.F1); break;
            case "arrow key": game.Tap(Key.Left); break;
            case "kept": game.Tap(Key.Escape); break;
            case "bound": game.Tap(Key.K); break;
            case "swapped": game.Tap(Key.W); break;
            case "reset": game.Press("ResetKeys"); break;
        }
        Assert.NotEqual("", menu.Status.Text);
        var check = new PanelCheck();
        foreach (float scale in new[] { 1f, GameSettings.InterfaceScales[^1] })
        foreach (var screen in Screens)
        {
            game.Runtime.InterfaceScale = scale;
            check.Look(game.Runtime, screen, $"settings saying \"{menu.Status.Text}\"");
        }
        Assert.True(check.Faults.Count == 0, $"{check.Faults.Count} faults:\n" + string.Join("\n", check.Faults.Distinct()));
    }

    [Fact]
    public void My_levels_reads_with_a_row_picked()
    {
        string dir = Directory.CreateTempSubdirectory("baywise-fit-mylevels-").FullName;
        try
        {
            var game = new TestGame();
            var shelf = new PlayerLevelShelf(dir, game.Log);
            game.Runtime.Services.Set(shelf);
            shelf.Save(0, LevelLibrary.Level(0, 2) with { Name = "Quay" }, proven: true);
            shelf.Save(0, LevelLibrary.Level(0, 3) with { Name = "Harbour" }, proven: false);
            game.Start(SceneNames.MyLevels);
            game.Press("MyLevelRow1");
            var check = new PanelCheck();
            foreach (var screen in Screens)
                check.Look(game.Runtime, screen, "my levels, first row picked");
            Assert.True(check.Faults.Count == 0, $"{check.Faults.Count} faults:\n" + string.Join("\n", check.Faults.Distinct()));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void The_strip_that_says_progress_is_not_being_saved_reads()
    {
        using var folder = new SaveFolder();
        SaveFolder.WriteGood(folder.SavePath, "\"GDPRConsentAd\":1");
        Directory.CreateDirectory(folder.BackupPath);
        var game = new TestGame(FileSaveStore.Open(folder.SavePath, new MemoryLog(), () => 0)).Start(SceneNames.MainMenu);
        game.Run(1.3);
        Assert.True(game.Scene.FindByName("SaveNotice") is { ActiveInHierarchy: true });
        var check = new PanelCheck();
        foreach (var screen in Screens)
            check.Look(game.Runtime, screen, "title, progress not being saved", overlays: true);
        Assert.True(check.Faults.Count == 0, $"{check.Faults.Count} faults:\n" + string.Join("\n", check.Faults.Distinct()));
    }

    static TestGame Reach(string place)
    {
        switch (place)
        {
            case "start":
                return new TestGame().Start(SceneNames.Start);
            case "title":
                var title = new TestGame().Start(SceneNames.MainMenu);
                title.Run(1.3);
                return title;
            case "garage":
                return TestGame.Garage(0).Game;
            case "level":
                var level = new LevelGame(1, 5);
                level.Run(1.5);
                return level.Game;
            case "level with keys":
                var keys = new LevelGame(1, 5);
                keys.Run(1.5);
                keys.Game.Tap(Key.W);
                keys.Run(0.1);
                return keys.Game;
            case "level with long key names":
                var named = new LevelGame(1, 5, before: t =>
                {
                    var bound = t.Settings.Settings.Keys;
                    foreach (var (action, key) in new[] { (DrivingAction.Throttle, Key.LeftShift), (DrivingAction.Brake, Key.RightControl), (DrivingAction.SteerLeft, Key.PageDown),
                        (DrivingAction.SteerRight, Key.Backspace), (DrivingAction.GearUp, Key.RightShift), (DrivingAction.GearDown, Key.Space) })
                        bound.Rebind(action, key);
                });
                named.Run(1.5);
                named.Game.Tap(Key.LeftShift);
                named.Run(0.1);
                return named.Game;
            case "teaching level with a pad":
                var pad = new LevelGame(0, 2);
                pad.Run(1.5);
                var input = pad.Game.Runtime.Input;
                (input.GamepadConnected, input.GamepadName) = (true, "Sony Interactive Entertainment DualSense Wireless Controller");
                input.SetPadAxis(PadAxis.RightTrigger, 1f);
                pad.Run(0.1);
                input.SetPadAxis(PadAxis.RightTrigger, 0f);
                pad.Run(0.1);
                return pad.Game;
            case "paused":
                var paused = new LevelGame(1, 5);
                paused.Run(1.5);
                paused.Press("PauseButton");
                paused.Run(1);
                return paused.Game;
            case "complete":
                var complete = new LevelGame(2, 3);
                complete.Run(1);
                complete.Level.SuccessGame();
                complete.Run(3);
                return complete.Game;
            case "replay":
                var replay = new LevelGame(2, 3);
                replay.Run(1);
                replay.Level.SuccessGame();
                replay.Run(3);
                replay.Press("CompletePannelWatchReplay");
                replay.Run(1);
                return replay.Game;
            case "parking aids":
                var sensing = new LevelGame(1, 5);
                sensing.Run(1.5);
                var bars = new List<SensorBar>();
                foreach (var root in sensing.Game.Scene.Roots)
                    root.GetComponentsInChildren(bars);
                Assert.NotEmpty(bars);
                foreach (var bar in bars)
                {
                    bar.Readings = null;
                    bar.Show(0.4f, 1);
                }
                var gauge = sensing.Game.Find<ParkingGauge>();
                gauge.Gauge.SetActive(true);
                gauge.Hint.Text = ParkingGauge.HintFor(ParkState.WrongWay, BayFacing.Reverse);
                return sensing.Game;
            case "workshop":
                var workshop = new TestGame().Start(SceneNames.Workshop);
                workshop.Run(0.5);
                return workshop;
            case "failed":
                var failed = new LevelGame(3, 6);
                failed.Run(1);
                failed.Level.FailGame();
                failed.Run(3.1);
                return failed.Game;
            default:
                var teaching = new LevelGame(0, 0);
                teaching.Run(1.5);
                return teaching.Game;
        }
    }

    /// <summary>Shows each hidden panel under <paramref name="go"/> in turn, looks, and hides it again.</summary>
    static void Walk(Runtime runtime, GameObject go, Vector2 screen, string place, int depth, PanelCheck check)
    {
        foreach (var child in go.Children.ToList())
        {
            if (child.IsDestroyed)
                continue;
            if (child.ActiveSelf)
            {
                Walk(runtime, child, screen, place, depth, check);
                continue;
            }
            // The replay bar comes only with the replay viewer, which also puts the driving controls away: it is
            // looked at where the viewer shows it.
            if (depth >= Depth || !ShowsSomething(child) || child.Name == "ReplayBar" || (place != "title" && OverTheTitleBackdrop.Contains(child.Name)))
                continue;
            // Panels side by side under one parent take turns (pages, the menu's panels): show this one alone.
            var turns = go.Children.Where(c => c.ActiveSelf && c.GetComponent<Canvas>() == null && HasButton(c)).ToList();
            turns.ForEach(c => c.SetActive(false));
            child.SetActive(true);
            check.Look(runtime, screen, $"{place}, {PanelCheck.Path(child)} shown");
            Walk(runtime, child, screen, place, depth + 1, check);
            child.SetActive(false);
            turns.ForEach(c => c.SetActive(true));
        }
    }

    /// <summary>The title's panels, shown only with the menu camera's backdrop behind them: looked at on the title.</summary>
    static readonly HashSet<string> OverTheTitleBackdrop = new() { "MainMenuPannel", "ModsPannel" };

    static bool HasButton(GameObject go) => go.GetComponent<UiButton>() != null || go.Children.Any(HasButton);

    static bool ShowsSomething(GameObject go)
    {
        if (go.GetComponent<UiText>() != null || go.GetComponent<UiButton>() != null)
            return true;
        foreach (var child in go.Children)
            if (ShowsSomething(child))
                return true;
        return false;
    }
}
