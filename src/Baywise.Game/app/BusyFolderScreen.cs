using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Platform;
using Baywise.Game.Ui;

namespace Baywise.Game.App;

/// <summary>
/// The only screen of a copy of the game started on a data folder another copy is using: it says so in a player's
/// words, can show the folder in the file manager (or name it on a line of its own where none opens) and offers to
/// quit. It has no save store at all, so it cannot write anything. The console line keeps the options' words.
/// </summary>
public sealed class BusyFolderScreen : Behaviour
{
    public const string SceneName = "FolderInUse";

    public UiText Folder = null!;
    public string DataDir = "";

    public static Runtime CreateRuntime(string dataDir, ILog log, IFolderOpener? folders = null)
    {
        var runtime = new Runtime(log);
        if (folders != null)
            runtime.Services.Set(folders);
        runtime.Scenes.Register(new SceneDefinition(SceneName, scene => Build(scene, dataDir)));
        return runtime;
    }

    public static string Message(string dataDir) =>
        $"Baywise is already running with the data folder {dataDir}. Close the other copy first, or start this one with another --data-dir.";

    static void Build(Scene scene, string dataDir)
    {
        var canvas = UiKit.Canvas(scene, "Canvas");
        UiKit.Blocker(canvas, "Backdrop", UiPalette.Night);
        var card = UiKit.Card(canvas, "Card", UiKit.Centre, Vector2.Zero, new Vector2(1500, 600));
        UiKit.Label(card, "Title", "Baywise is already running", 64, UiPalette.Text, UiKit.Top, new Vector2(0, -110), new Vector2(1400, 90), bold: true);
        UiKit.Label(card, "Hint", "Another copy of the game is using your progress. Close it first, then start this one again.", 36, UiPalette.TextMuted, UiKit.Centre, new Vector2(0, 60), new Vector2(1400, 60));
        var folder = UiKit.Label(card, "Folder", "", 32, UiPalette.TextMuted, UiKit.Centre, new Vector2(0, -30), new Vector2(1400, 90));
        folder.Wrap = true;
        var screen = canvas.AddComponent(new BusyFolderScreen { Folder = folder, DataDir = dataDir });
        var show = UiKit.Button(card, "ShowFolderButton", "Show the folder", ButtonStyle.Secondary, UiKit.Bottom, new Vector2(-220, 100), new Vector2(440, 110));
        show.Bind(ButtonBinding.Call(screen, nameof(ShowFolder)));
        var quit = UiKit.Button(card, "QuitButton", "Quit", ButtonStyle.Primary, UiKit.Bottom, new Vector2(220, 100), new Vector2(320, 110));
        quit.Bind(ButtonBinding.Call(screen, nameof(Quit)));
        PadMenus.Walk(canvas, quit, quit);
    }

    /// <summary>Opens the data folder in the file manager; where none can be opened, names it on a line of its own.</summary>
    public void ShowFolder()
    {
        if (Runtime.Services.TryGet<IFolderOpener>() is { } opener && opener.Open(DataDir))
            return;
        Folder.Text = "The game's data folder:\n" + DataDir;
    }

    public void Quit() => Runtime.Quit();
}
