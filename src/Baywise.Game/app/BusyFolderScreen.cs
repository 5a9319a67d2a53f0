using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Ui;

namespace Baywise.Game.App;

/// <summary>
/// The only screen of a copy of the game started on a data folder another copy is using: it says so and offers to
/// quit. It has no save store at all, so it cannot write anything.
/// </summary>
public sealed class BusyFolderScreen : Behaviour
{
    public const string SceneName = "FolderInUse";

    public static Runtime CreateRuntime(string dataDir, ILog log)
    {
        var runtime = new Runtime(log);
        runtime.Scenes.Register(new SceneDefinition(SceneName, scene => Build(scene, dataDir)));
        return runtime;
    }

    public static string Message(string dataDir) =>
        $"Baywise is already running with the data folder {dataDir}. Close the other copy first, or start this one with another --data-dir.";

    static void Build(Scene scene, string dataDir)
    {
        var canvas = UiKit.Canvas(scene, "Canvas");
        UiKit.Blocker(canvas, "Backdrop", UiPalette.Night);
        var card = UiKit.Card(canvas, "Card", UiKit.Centre, Vector2.Zero, new Vector2(1500, 560));
        UiKit.Label(card, "Title", "Baywise is already running", 64, UiPalette.Text, UiKit.Top, new Vector2(0, -110), new Vector2(1400, 90), bold: true);
        UiKit.Label(card, "Folder", "It is using the data folder " + dataDir, 34, UiPalette.TextMuted, UiKit.Centre, new Vector2(0, 40), new Vector2(1400, 60));
        UiKit.Label(card, "Hint", "Close the other copy first, or start this one with another --data-dir.", 34, UiPalette.TextMuted, UiKit.Centre, new Vector2(0, -20), new Vector2(1400, 60));
        var screen = canvas.AddComponent(new BusyFolderScreen());
        var quit = UiKit.Button(card, "QuitButton", "Quit", ButtonStyle.Primary, UiKit.Bottom, new Vector2(0, 100), new Vector2(320, 110));
        quit.Bind(ButtonBinding.Call(screen, nameof(Quit)));
        PadMenus.Walk(canvas, quit, quit);
    }

    public void Quit() => Runtime.Quit();
}
