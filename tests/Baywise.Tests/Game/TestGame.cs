using Baywise.Engine;
using Baywise.Game.App;
using Baywise.Game.Menu;
using Baywise.Game.Platform;
using Baywise.Game.Progress;
using Baywise.Game.Scenes;
using Baywise.Game.Settings;

namespace Baywise.Tests.Game;

/// <summary>The game on a headless host with an in-memory store, for flow tests.</summary>
public sealed class TestGame
{
    /// <param name="drawn">False for a game that, like a headless run, is told nothing it builds will be drawn.</param>
    public TestGame(ISaveStore? store = null, bool analytics = false, IAudioOutput? audio = null, SettingsFile? settings = null, ParkRecords? records = null, bool drawn = true, VehicleLooks? looks = null)
    {
        Store = store ?? new MemorySaveStore();
        Pages = new LoggingPageOpener(Log);
        Runtime = GameSetup.CreateRuntime(new GameServices(Store, Pages, Analytics, GameLinks.Default, settings, records, drawn, Looks: looks), Log, audio, seed: 1);
        GlobalScript.Check_Firebase = analytics;
        Host = new HeadlessHost(Runtime);
    }

    public MemoryLog Log { get; } = new();
    public ISaveStore Store { get; }
    public LoggingPageOpener Pages { get; }
    public RecordingAnalytics Analytics { get; } = new();
    public Runtime Runtime { get; }
    public HeadlessHost Host { get; }
    public Scene Scene => Runtime.Scene;
    public SettingsFile Settings => Runtime.Services.Get<SettingsFile>();

    /// <summary>Presses a key for one frame and lets it go the next, as a short tap does.</summary>
    public void Tap(Key key)
    {
        Runtime.Input.SetKey(key, true);
        Host.RunFrame();
        Runtime.Input.SetKey(key, false);
        Host.RunFrame();
    }

    public TestGame Start(string scene)
    {
        Runtime.Start(scene);
        Host.RunFrame();
        return this;
    }

    public GameObject Object(string name) =>
        Scene.FindByName(name) ?? throw new InvalidOperationException($"No object '{name}' in the scene '{Scene.Name}'.");

    public T Find<T>() where T : class =>
        Scene.FindObjectOfType<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} in the scene '{Scene.Name}'.");

    /// <summary>Clicks the named button as a player would; fails the test if it cannot be pressed.</summary>
    public void Press(string buttonName) => Host.Press(Object(buttonName).GetComponent<UiButton>()!);

    public bool CanPress(string buttonName) =>
        Runtime.Ui.CanPress(Object(buttonName).GetComponent<UiButton>()!, out _, out _);

    public void Run(double seconds) => Host.RunFor(seconds);

    /// <summary>The menu after Play, the cover gone, with the mode's garage open.</summary>
    public static (TestGame Game, MainMenuHandler Menu) Garage(int mode, Action<TestGame>? before = null)
    {
        var game = new TestGame();
        before?.Invoke(game);
        game.Start(SceneNames.MainMenu);
        game.Run(1.3);
        game.Press("PlayButton");
        game.Run(3.1);
        game.Press("Mode" + mode);
        game.Run(3.1);
        return (game, game.Find<MainMenuHandler>());
    }
}
