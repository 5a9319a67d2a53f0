using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Art;
using Baywise.Game.Level;
using Baywise.Game.Platform;
using Baywise.Game.Progress;
using Baywise.Game.Ui;

namespace Baywise.Game.Scenes;

/// <summary>
/// What the level scene shows in place of a level whose file is broken: which file and what is wrong with it, and
/// the way back to the menu. Nothing else of the level is built, and every other level still plays.
/// </summary>
public sealed class BrokenLevelNotice : Behaviour
{
    public const string PanelName = "BrokenLevel";

    /// <summary>The fault of the level the save has chosen, or null when it is sound (or no level is chosen).</summary>
    public static string? ChosenFault(Scene scene)
    {
        var store = scene.Runtime.Services.TryGet<ISaveStore>();
        if (CustomLevelRun.Current(scene.Runtime) != null || store == null || SaveKeys.ForMode(store.GetInt(SaveKeys.Mods)) is not { } keys)
            return null;
        int index = store.GetInt(keys.LevelChoice);
        return index is >= 0 and < LevelLibrary.LevelsPerMode ? LevelLibrary.Fault(store.GetInt(SaveKeys.Mods), index) : null;
    }

    /// <summary>Builds the notice when the chosen level is broken; false, building nothing, when it is sound.</summary>
    public static bool BuildIfBroken(Scene scene)
    {
        if (ChosenFault(scene) is not { } fault)
            return false;
        scene.Runtime.Log.Error("This level cannot be played: " + fault);
        var canvas = UiKit.Canvas(scene, "BrokenLevelCanvas");
        var panel = UiKit.Blocker(canvas, PanelName, UiPalette.Dim);
        var card = UiKit.Card(panel, "Card", UiKit.Centre, Vector2.Zero, new Vector2(1400, 700));
        UiKit.Label(card, "Title", "This level cannot be played", 72, UiPalette.Text, UiKit.Top, new Vector2(0, -70), new Vector2(1300, 100), bold: true);
        var message = UiKit.Label(card, "Message", fault, 34, UiPalette.TextMuted, UiKit.Centre, new Vector2(0, 30), new Vector2(1300, 330));
        message.Wrap = true;
        var notice = panel.AddComponent<BrokenLevelNotice>();
        var home = UiKit.Button(card, "BrokenLevelHome", "Home", ButtonStyle.Primary, UiKit.Bottom, new Vector2(0, 80), new Vector2(320, 110), Icons.Back);
        home.Bind(ButtonBinding.Call(notice, nameof(Home)));
        PadMenus.Walk(panel, home, home);
        return true;
    }

    public void Home() => Runtime.Scenes.LoadScene(SceneNames.MainMenu);
}
