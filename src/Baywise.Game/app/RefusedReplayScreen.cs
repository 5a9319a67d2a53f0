using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Ui;

namespace Baywise.Game.App;

/// <summary>
/// The only screen of <c>--replay FILE</c> in a window when the file cannot be watched: it names the file and what is
/// wrong with it, and offers to quit. Started from a file manager, the player would never see the console.
/// </summary>
public sealed class RefusedReplayScreen : Behaviour
{
    public const string SceneName = "ReplayRefused";

    public static Runtime CreateRuntime(string file, string problem, ILog log)
    {
        var runtime = new Runtime(log);
        runtime.Scenes.Register(new SceneDefinition(SceneName, scene => Build(scene, file, problem)));
        return runtime;
    }

    static void Build(Scene scene, string file, string problem)
    {
        var canvas = UiKit.Canvas(scene, "Canvas");
        UiKit.Blocker(canvas, "Backdrop", UiPalette.Night);
        var card = UiKit.Card(canvas, "Card", UiKit.Centre, Vector2.Zero, new Vector2(1500, 560));
        UiKit.Label(card, "Title", "This recording cannot be watched", 64, UiPalette.Text, UiKit.Top, new Vector2(0, -110), new Vector2(1400, 90), bold: true);
        UiKit.Label(card, "File", Path.GetFileName(file), 34, UiPalette.TextMuted, UiKit.Centre, new Vector2(0, 40), new Vector2(1400, 60));
        UiKit.Label(card, "Problem", Sentence(problem), 34, UiPalette.TextMuted, UiKit.Centre, new Vector2(0, -20), new Vector2(1400, 60));
        var screen = canvas.AddComponent(new RefusedReplayScreen());
        var quit = UiKit.Button(card, "QuitButton", "Quit", ButtonStyle.Primary, UiKit.Bottom, new Vector2(0, 100), new Vector2(320, 110));
        quit.Bind(ButtonBinding.Call(screen, nameof(Quit)));
        PadMenus.Walk(canvas, quit, quit);
    }

    public void Quit() => Runtime.Quit();

    /// <summary>The reader's reason ("cut short", "its checksum does not match: ...") as a sentence of its own.</summary>
    static string Sentence(string problem) => problem.Length == 0 ? "" : char.ToUpperInvariant(problem[0]) + problem[1..] + ".";
}
