using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Art;
using Baywise.Game.Ui;

namespace Baywise.Game.Scenes;

/// <summary>
/// The "My levels" scene of the mode the save has chosen: a page of the player's own levels, what can be done with
/// the one picked (play, prove, export, delete), importing from the import folder, and a line saying what happened.
/// </summary>
public static class MyLevelsScene
{
    public static void Build(Scene scene)
    {
        scene.BackgroundColor = UiPalette.Night;
        scene.CreateObject("MyLevelsCamera").AddComponent<Camera>();
        // Everything sits on one panel, which the pad and the arrow keys walk.
        var canvas = UiKit.Stretch(UiKit.Canvas(scene, "MyLevelsCanvas"), "MyLevelsPanel");
        var list = canvas.AddComponent<MyLevelsList>();
        list.Heading = UiKit.Label(canvas, "Heading", "My levels", 76, UiPalette.Text, UiKit.Top, new Vector2(0, -80), new Vector2(1200, 110), bold: true);
        list.Heading.ShadowColor = UiPalette.Shadow;
        list.Folders = UiKit.Label(canvas, "Folders", "", 28, UiPalette.TextMuted, UiKit.Top, new Vector2(-330, -178), new Vector2(940, 80));
        list.Folders.Wrap = true;
        list.ImportFolderButton = UiKit.Button(canvas, "MyLevelsImportFolder", "Import folder", ButtonStyle.Quiet, UiKit.Top, new Vector2(340, -218), new Vector2(300, 64));
        list.ImportFolderButton.Bind(ButtonBinding.Call(list, nameof(MyLevelsList.OpenImportFolder)));
        list.ExportFolderButton = UiKit.Button(canvas, "MyLevelsExportFolder", "Export folder", ButtonStyle.Quiet, UiKit.Top, new Vector2(660, -218), new Vector2(300, 64));
        list.ExportFolderButton.Bind(ButtonBinding.Call(list, nameof(MyLevelsList.OpenExportFolder)));

        var card = UiKit.Card(canvas, "Card", UiKit.Centre, new Vector2(0, -50), new Vector2(1600, 660));
        list.Rows = new GameObject[MyLevelsList.RowsPerPage];
        list.RowNames = new UiText[MyLevelsList.RowsPerPage];
        list.RowInfos = new UiText[MyLevelsList.RowsPerPage];
        for (int i = 0; i < MyLevelsList.RowsPerPage; i++)
        {
            var row = UiKit.Slot(card, "MyLevelRow" + (i + 1), UiKit.Top, new Vector2(-300, -70 - i * 96), new Vector2(940, 84));
            UiKit.Image(row, UiPalette.Slate, 24f, catchesTouches: true).BottomColor = UiPalette.SlateDeep;
            row.AddComponent<UiButton>();
            row.Bind(ButtonBinding.Call(list, nameof(MyLevelsList.Pick), i));
            list.RowNames[i] = UiKit.Label(row, "Name", "", 36, UiPalette.Text, new Vector2(0f, 0.5f), new Vector2(30, 0), new Vector2(520, 80), bold: true, align: TextAlign.Left);
            list.RowNames[i].GameObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0f, 0.5f);
            list.RowInfos[i] = UiKit.Label(row, "Info", "", 28, UiPalette.TextMuted, new Vector2(1f, 0.5f), new Vector2(-30, 0), new Vector2(360, 80), align: TextAlign.Right);
            list.RowInfos[i].GameObject.GetComponent<RectTransform>()!.Pivot = new Vector2(1f, 0.5f);
            list.Rows[i] = row;
        }
        list.Empty = UiKit.Label(card, "Empty", "", 34, UiPalette.TextMuted, UiKit.Top, new Vector2(-300, -260), new Vector2(900, 200));
        list.Empty.Wrap = true;
        list.Previous = UiKit.Button(card, "MyLevelsPrevious", "Previous", ButtonStyle.Quiet, UiKit.Bottom, new Vector2(-530, 60), new Vector2(280, 80), Icons.Back);
        list.Previous.Bind(ButtonBinding.Call(list, nameof(MyLevelsList.PreviousPage)));
        list.More = UiKit.Button(card, "MyLevelsMore", "More", ButtonStyle.Quiet, UiKit.Bottom, new Vector2(-70, 60), new Vector2(280, 80), Icons.Forward);
        list.More.Bind(ButtonBinding.Call(list, nameof(MyLevelsList.NextPage)));

        list.PlayButton = Action(card, list, "MyLevelsPlay", "Play", ButtonStyle.Primary, 0, Icons.Play, nameof(MyLevelsList.Play));
        list.ProveButton = Action(card, list, "MyLevelsProve", "Prove", ButtonStyle.Secondary, 1, Icons.Eye, nameof(MyLevelsList.Prove));
        list.ExportButton = Action(card, list, "MyLevelsExport", "Export", ButtonStyle.Secondary, 2, Icons.Forward, nameof(MyLevelsList.Export));
        list.DeleteButton = Action(card, list, "MyLevelsDelete", "Delete", ButtonStyle.Danger, 3, null, nameof(MyLevelsList.Delete));
        list.ImportButton = Action(card, list, "MyLevelsImport", "Import", ButtonStyle.Secondary, 5, Icons.Back, nameof(MyLevelsList.Import));

        list.Status = UiKit.Label(canvas, "Status", "", 30, UiPalette.Text, UiKit.Bottom, new Vector2(0, 6), new Vector2(1600, 150));
        list.Status.Wrap = true;
        var back = UiKit.Button(canvas, "MyLevelsBack", "Back", ButtonStyle.Quiet, UiKit.TopLeft, new Vector2(180, -80), new Vector2(280, 100), Icons.Back);
        back.Bind(ButtonBinding.Call(list, nameof(MyLevelsList.Back)));
        PadMenus.Walk(canvas, new[] { list.Rows[0], list.ImportButton }, new[] { back });
    }

    static GameObject Action(GameObject card, MyLevelsList list, string name, string text, ButtonStyle style, int slot, Texture? icon, string operation)
    {
        var button = UiKit.Button(card, name, text, style, UiKit.TopRight, new Vector2(-240, -70 - slot * 96), new Vector2(400, 84), icon);
        button.Bind(ButtonBinding.Call(list, operation));
        return button;
    }
}
