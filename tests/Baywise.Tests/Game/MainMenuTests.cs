/*
 * Checks the main menu from its start to the mode panel: what a fresh or an odd save opens, how
 * the loading cover and the exit question block what lies beneath, and which analytics events are
 * sent. Tests that depend on a stored value write it between creating the TestGame and calling
 * Start, because the menu reads the save while it starts. Tests that press title buttons go
 * through Menu, which first lets the buttons slide into place. Panels are looked up by object name
 * or through the fields of MainMenuHandler.
 */
using Baywise.Engine;
using Baywise.Game.Menu;
using Baywise.Game.Scenes;
using Baywise.Game.Progress;
using Baywise.Game.Platform;

namespace Baywise.Tests.Game;

[Collection(GameCollection.Name)]
public class MainMenuTests
{
    /// <summary>The menu with its title buttons slid in.</summary>
    static TestGame Menu(bool analytics = false)
    {
        var game = new TestGame(analytics: analytics).Start(SceneNames.MainMenu);
        // The longest slide of a title button takes 1.25 seconds, so 1.3 leaves them all at rest.
        game.Run(1.3);
        return game;
    }

    /// <summary>
    /// A mode counts as open only when three things agree: the button reacts, its image takes
    /// touches and child 1 of the card is hidden. A card changed in just one of them fails here.
    /// </summary>
    static bool Open(GameObject mode) =>
        mode.GetComponent<UiButton>()!.Interactable && mode.GetComponent<UiImage>()!.CatchesTouches && !mode.GetChild(1).ActiveSelf;

    [Fact]
    public void Fresh_install_shows_the_seeded_balance_and_opens_all_six_modes()
    {
        var game = new TestGame(analytics: true).Start(SceneNames.MainMenu);
        var menu = game.Find<MainMenuHandler>();

        // The menu publishes itself in a static field, which is why these tests must not run
        // beside another game.
        Assert.Same(menu, MainMenuHandler.Instance);
        Assert.Equal(1000, menu.CoinsTotal);
        Assert.Equal("1000", menu.TotalCoins.Text);
        Assert.All(menu.LockModes, m => Assert.True(Open(m)));
        // With every mode open and no progress yet, the hand points at the first mode and no card
        // is animated.
        Assert.Equal(new[] { true, false, false, false, false, false }, menu.ModeHands.Select(h => h.ActiveSelf));
        Assert.All(menu.LockModes, m => Assert.False(m.GetComponent<Animator>()!.Enabled));
        // The whole list is compared, so a second start event would fail the test too.
        Assert.Equal(new[] { "Menu_Started" }, game.Analytics.Events);
    }

    [Fact]
    public void Once_the_first_lesson_is_parked_the_menu_shows_no_hand_at_all()
    {
        var game = new TestGame();
        // An unlock count of 2 in mode 0 means its first level is done, and that alone takes the
        // hand away, even though the modes are all open.
        game.Store.SetInt("MiniCoopUnlock", 2);
        game.Start(SceneNames.MainMenu);
        Assert.All(game.Find<MainMenuHandler>().ModeHands, h => Assert.False(h.ActiveSelf));
    }

    [Fact]
    public void Three_open_modes_leave_the_others_locked_and_point_at_the_last_open_one()
    {
        var game = new TestGame();
        // Three open modes are cards 0 to 2, so the hand and the running animator belong to card 3
        // - 1 = 2.
        game.Store.SetInt("ModesLock", 3);
        game.Start(SceneNames.MainMenu);
        var menu = game.Find<MainMenuHandler>();

        Assert.Equal(new[] { true, true, true, false, false, false }, menu.LockModes.Select(Open));
        Assert.Equal(new[] { false, false, true, false, false, false }, menu.ModeHands.Select(h => h.ActiveSelf));
        Assert.Equal(new[] { false, false, true, false, false, false }, menu.LockModes.Select(m => m.GetComponent<Animator>()!.Enabled));
        // The menu reads this count without writing it back; the seeding of a fresh save must not
        // overwrite a value that is there.
        Assert.Equal(3, game.Store.GetInt("ModesLock"));
    }

    /// <summary>
    /// One value lies just above the six modes and one below 1. Both are treated like a save with
    /// all the modes open, with the hand on the first.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void A_stored_mode_count_outside_one_to_six_opens_every_mode(int stored)
    {
        var game = new TestGame();
        game.Store.SetInt("ModesLock", stored);
        game.Start(SceneNames.MainMenu);
        var menu = game.Find<MainMenuHandler>();

        Assert.All(menu.LockModes, m => Assert.True(Open(m)));
        Assert.Equal(new[] { true, false, false, false, false, false }, menu.ModeHands.Select(h => h.ActiveSelf));
        Assert.Empty(game.Runtime.Errors);
        // The odd value is only read differently, not corrected in the save.
        Assert.Equal(stored, game.Store.GetInt("ModesLock"));
    }

    [Fact]
    public void Play_covers_the_mode_panel_for_three_seconds_and_blocks_it_meanwhile()
    {
        var game = Menu(analytics: true);
        game.Press("PlayButton");

        Assert.True(game.Object("loadingPanel").ActiveSelf);
        // The mode panel is already active under the cover, so it is the cover that keeps its back
        // button from being pressed.
        Assert.True(game.Object("ModsPannel").ActiveSelf);
        Assert.False(game.Object("MainMenuPannel").ActiveSelf);
        Assert.False(game.CanPress("ModeBackButton"));
        Assert.Contains("Menu_Play", game.Analytics.Events);

        // Together the waits give 2.9 and then 3.1 seconds, one on each side of the three-second
        // limit.
        game.Run(2.9);
        Assert.True(game.Object("loadingPanel").ActiveSelf);
        game.Run(0.2);
        Assert.False(game.Object("loadingPanel").ActiveSelf);
        Assert.True(game.CanPress("Mode0"));

        game.Press("ModeBackButton");
        Assert.True(game.Object("MainMenuPannel").ActiveSelf);
        Assert.False(game.Object("ModsPannel").ActiveSelf);
    }

    [Fact]
    public void Play_twice_within_three_seconds_hides_the_cover_three_seconds_after_the_first()
    {
        var game = new TestGame().Start(SceneNames.MainMenu);
        var menu = game.Find<MainMenuHandler>();
        // Calls the handler directly, because the cover would block a second press of the real
        // button.
        menu.MenuPlayBt();
        game.Run(1);
        menu.MenuPlayBt();
        // This is 3.05 seconds after the first call but only 2.05 after the second. A timer
        // restarted by the second call would keep the cover up until 4 seconds.
        game.Run(2.05);
        Assert.False(menu.loadingPanel.ActiveSelf);
    }

    [Fact]
    public void Exit_asks_first_and_only_Yes_ends_the_program()
    {
        var game = Menu(analytics: true);
        game.Press("ExitButton");
        Assert.True(game.Object("ExitPannel").ActiveSelf);
        // The question lies over the title panel, so Play cannot be pressed while it is open.
        Assert.False(game.CanPress("PlayButton"));

        game.Press("ExitNo");
        Assert.False(game.Object("ExitPannel").ActiveSelf);
        Assert.False(game.Runtime.QuitRequested);

        game.Press("ExitButton");
        game.Host.Press(game.Object("ExitYes").GetComponent<UiButton>()!);
        Assert.True(game.Runtime.QuitRequested);
        // Opening the question is reported each time, and the answers have events of their own, so
        // the order shows the whole exchange.
        Assert.Equal(new[] { "Menu_Started", "Exit", "Exit_No", "Exit", "Exit_Yes" }, game.Analytics.Events);
    }

    [Fact]
    public void The_page_buttons_open_the_configured_pages_and_keep_the_menu()
    {
        var game = Menu();
        game.Press("PrivacyPolicyButton");
        game.Press("RateUsButton");
        game.Press("MoreAppsButton");
        Assert.Equal(new[] { "https://baywise.games/privacy", "https://baywise.games/", "https://baywise.games/more" }, game.Pages.Opened);
        Assert.True(game.Object("MainMenuPannel").ActiveSelf);
        // Menu creates the game with analytics off by default, so even the start event is absent.
        Assert.Empty(game.Analytics.Events);
    }

    [Fact]
    public void Back_from_the_garage_returns_to_the_mode_panel_with_the_menu_camera()
    {
        var game = new TestGame().Start(SceneNames.MainMenu);
        var menu = game.Find<MainMenuHandler>();
        var rig = game.Scene.CreateObject("Rig2");
        var group = game.Scene.CreateObject("Vehicles2");
        // The garage state is put together by hand instead of being walked to. All six modes share
        // one rig and one vehicle group, so it does not matter which entry Back switches off.
        menu._ModsVehicles = Enumerable.Range(0, 6).Select(_ => new MainMenuHandler.ModsVehicles { ActiveVehicle = group, Cameras = rig }).ToArray();
        menu.Modes = 2;
        menu.VehicleIndexParado = 1;
        menu.MainCamera = rig;
        // From here the panels and cameras stand as they do in an open garage, which is the state
        // Back has to undo.
        menu.MainMenuCamera.SetActive(false);
        menu.ModsPannel.SetActive(false);
        menu.vehicleSelectionPannel.SetActive(true);

        game.Press("VehicleSelectionBack");

        Assert.False(menu.vehicleSelectionPannel.ActiveSelf);
        Assert.True(menu.ModsPannel.ActiveSelf);
        Assert.False(rig.ActiveSelf);
        Assert.False(group.ActiveSelf);
        Assert.True(menu.MainMenuCamera.ActiveSelf);
        // Going back does not reset the carousel, so a vehicle index survives leaving the garage.
        Assert.Equal(1, menu.VehicleIndexParado);
    }

    [Fact]
    public void The_seeding_of_a_fresh_install_writes_prices_for_every_vehicle()
    {
        var game = new TestGame().Start(SceneNames.MainMenu);
        // Each price is looked up under the key built from its mode and the price itself. The
        // default of -1 makes an unwritten key fail even for a vehicle that costs 0.
        for (int mode = 0; mode < 6; mode++)
            foreach (var (_, price) in GarageCatalog.Vehicles[mode])
                Assert.Equal(price, game.Store.GetInt(Baywise.Game.Progress.SaveKeys.ForMode(mode)!.VehicleLock(price), -1));
    }
}
