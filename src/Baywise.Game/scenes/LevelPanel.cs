using System.Globalization;
using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Art;
using Baywise.Game.Menu;
using Baywise.Game.Ui;

namespace Baywise.Game.Scenes;

/// <summary>
/// The level panel, one for every mode: ten level buttons, all locked when the menu loads (the mode button opens
/// them). A level button's child 2 is its lock overlay.
/// </summary>
public static class LevelPanel
{
    public const int LevelCount = 10;

    public static GameObject Build(GameObject canvas, MainMenuHandler menu)
    {
        var panel = UiKit.Stretch(canvas, "LevelsPannels");
        UiKit.Image(panel, UiPalette.Night.WithAlpha(0.55f));
        UiKit.Label(panel, "Heading", "Choose a level", 76, UiPalette.Text, UiKit.Top, new Vector2(0, -80), new Vector2(1200, 110), bold: true)
            .Plated();
        var buttons = new GameObject[LevelCount];
        for (int i = 0; i < LevelCount; i++)
        {
            var position = new Vector2((i % 5 - 2) * 300f, i < 5 ? 120f : -190f);
            buttons[i] = LevelButton(panel, i, position);
            buttons[i].Bind(ButtonBinding.Call(menu, nameof(MainMenuHandler.LevelSelection), i));
        }
        var back = UiKit.Button(panel, "LevelSelectionBack", "Back", ButtonStyle.Quiet, UiKit.TopLeft, new Vector2(180, -80), new Vector2(280, 100), Icons.Back);
        back.Bind(ButtonBinding.Call(menu, nameof(MainMenuHandler.LevelSelectionBack)));
        var mine = UiKit.Button(panel, "MyLevelsButton", "My levels", ButtonStyle.Secondary, UiKit.TopRight, new Vector2(-210, -200), new Vector2(340, 90), Icons.Grid);
        mine.Bind(ButtonBinding.Call(panel.AddComponent<MyLevelsDoor>(), nameof(MyLevelsDoor.Open)));
        PadMenus.Walk(panel, back: new[] { back });

        menu.MiniCooperLevelSelection = panel;
        menu.ParadoLevelsSelection = panel;
        menu.QuardBikeLevelsSelection = panel;
        menu.TukTukLevelsSelection = panel;
        menu.LimousineLevelsSelection = panel;
        menu.MotorBikeLevelsSelection = panel;
        menu.MiniCooperLevels = buttons;
        menu.LevelsPannels = panel;
        panel.SetActive(false);
        return panel;
    }

    static GameObject LevelButton(GameObject panel, int level, Vector2 position)
    {
        var button = UiKit.Slot(panel, "Level" + (level + 1).ToString(CultureInfo.InvariantCulture), UiKit.Centre, position, new Vector2(240, 260));
        var image = UiKit.Image(button, UiPalette.Amber, 32f, catchesTouches: true);
        image.BottomColor = UiPalette.AmberDeep;
        button.AddComponent(new UiButton { Interactable = false });
        UiKit.Label(button, "Number", (level + 1).ToString(CultureInfo.InvariantCulture), 100, UiPalette.TextDark, UiKit.Centre, new Vector2(0, 12), new Vector2(220, 120), bold: true);
        UiKit.Label(button, "Caption", "Level", 36, UiPalette.TextDark, UiKit.Bottom, new Vector2(0, 34), new Vector2(220, 50));
        var overlay = UiKit.Stretch(button, "Lock");
        LevelButtonStars.Attach(button, level, overlay);
        LevelButtonFault.Attach(button, level);
        // Opaque, so the number beneath never shows through the lock; the overlay names the level itself.
        UiKit.Image(overlay, Rgba.FromHex(0x0B1220), 32f);
        UiKit.Icon(overlay, "Icon", Icons.Lock, UiPalette.TextMuted, UiKit.Centre, new Vector2(0, 24), new Vector2(96, 96));
        UiKit.Label(overlay, "Caption", "Level " + (level + 1).ToString(CultureInfo.InvariantCulture), 36, UiPalette.TextMuted, UiKit.Bottom, new Vector2(0, 34), new Vector2(220, 50));
        return button;
    }
}
