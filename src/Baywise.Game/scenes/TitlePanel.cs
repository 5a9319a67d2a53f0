using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Art;
using Baywise.Game.Menu;
using Baywise.Game.Ui;
using Baywise.Game.Workshop;

namespace Baywise.Game.Scenes;

/// <summary>The title menu: the logo, Play, and the privacy, rate, more-games, settings and exit buttons.</summary>
public static class TitlePanel
{
    public static GameObject Build(GameObject canvas, MainMenuHandler menu, ButtonsAnimations animations)
    {
        var panel = UiKit.Stretch(canvas, "MainMenuPannel");
        // Low enough that the title clears the corner buttons at the largest interface size.
        StartScene.Title(panel, new Vector2(0, 210));
        UiKit.Label(panel, "Tagline", "Pick a ride. Find the bay. Park it clean.", 44, UiPalette.Text, UiKit.Centre, new Vector2(0, 50), new Vector2(1400, 70));

        var play = Slot(panel, "PlayButtonSlot", new Vector2(0, -90), new Vector2(560, 150));
        UiKit.Button(play, "PlayButton", "Play", ButtonStyle.Primary, UiKit.Centre, Vector2.Zero, new Vector2(560, 150), Icons.Play)
            .Bind(ButtonBinding.Call(menu, nameof(MainMenuHandler.MenuPlayBt)));
        play.GetChild(0).Bind(ButtonBinding.Call(animations, nameof(ButtonsAnimations.PlayButtonFun)));
        play.GetChild(0).Bind(ButtonBinding.SetActive(panel, false));

        var rate = Slot(panel, "RateUsSlot", new Vector2(-400, -255), new Vector2(370, 110));
        UiKit.Button(rate, "RateUsButton", "Rate", ButtonStyle.Secondary, UiKit.Centre, Vector2.Zero, new Vector2(370, 110), Icons.Star)
            .Bind(ButtonBinding.Call(menu, nameof(MainMenuHandler.RateUsBt)));

        var more = Slot(panel, "MoreGamesSlot", new Vector2(400, -255), new Vector2(370, 110));
        UiKit.Button(more, "MoreAppsButton", "More games", ButtonStyle.Secondary, UiKit.Centre, Vector2.Zero, new Vector2(370, 110), Icons.Grid)
            .Bind(ButtonBinding.Call(menu, nameof(MainMenuHandler.MoreGamesBt)));

        var privacy = UiKit.Slot(panel, "PrivacySlot", UiKit.BottomRight, new Vector2(-230, 90), new Vector2(380, 100));
        UiKit.Button(privacy, "PrivacyPolicyButton", "Privacy", ButtonStyle.Quiet, UiKit.Centre, Vector2.Zero, new Vector2(380, 100), Icons.Shield)
            .Bind(ButtonBinding.Call(menu, nameof(MainMenuHandler.PrivacyPolicyBt)));

        var exit = UiKit.Slot(panel, "ExitSlot", UiKit.BottomLeft, new Vector2(190, 90), new Vector2(300, 100));
        UiKit.Button(exit, "ExitButton", "Exit", ButtonStyle.Quiet, UiKit.Centre, Vector2.Zero, new Vector2(300, 100), Icons.Power)
            .Bind(ButtonBinding.Call(menu, nameof(MainMenuHandler.ExitBt)));
        // In the row under Play, clear of the rides drawn along the foot of the screen.
        var workshop = UiKit.Slot(panel, "WorkshopSlot", UiKit.Centre, new Vector2(0, -255), new Vector2(370, 110));
        UiKit.Button(workshop, "WorkshopButton", "Workshop", ButtonStyle.Secondary, UiKit.Centre, Vector2.Zero, new Vector2(370, 110), Icons.TopView)
            .Bind(ButtonBinding.Call(panel.AddComponent<WorkshopDoor>(), nameof(WorkshopDoor.OpenWorkshop)));
        var settings = UiKit.Slot(panel, "SettingsSlot", UiKit.TopLeft, new Vector2(210, -86), new Vector2(340, 100));
        UiKit.Button(settings, "SettingsButton", "Settings", ButtonStyle.Quiet, UiKit.Centre, Vector2.Zero, new Vector2(340, 100), Icons.Gear);
        // The buttons wait off their resting places; the menu start slides them in.
        animations.PlayButton = Rest(play, new Vector2(0, -312));
        animations.RateUsButton = Rest(rate, new Vector2(0, -412));
        animations.MoreAppsButtons = Rest(more, new Vector2(0, -437));
        animations.PrivacyPolicyButton = Rest(privacy, new Vector2(676, 0));
        animations.ExitButton = Rest(exit, new Vector2(-676, 0));
        animations.SettingsButton = Rest(settings, new Vector2(-676, 0));
        animations.WorkshopButton = Rest(workshop, new Vector2(0, -412));
        PadMenus.Walk(panel, play.GetChild(0));
        return panel;
    }

    static RectTransform Rest(GameObject slot, Vector2 start)
    {
        var rect = slot.GetChild(0).GetComponent<RectTransform>()!;
        rect.AnchoredPosition = start;
        return rect;
    }

    /// <summary>A resting place for a title button: the button's anchored position (0, 0) is where it sits.</summary>
    static GameObject Slot(GameObject panel, string name, Vector2 position, Vector2 size) =>
        UiKit.Slot(panel, name, UiKit.Centre, position, size);
}
