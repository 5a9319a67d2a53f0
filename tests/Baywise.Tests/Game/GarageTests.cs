/*
 * Drives the garage through a running main menu: a test opens the garage of one mode, presses
 * buttons by object name, lets game time pass and then compares the menu's fields, the visible
 * objects and the save. Save values that the menu reads at its start have to be set in the
 * callback given to Garage, because the menu is already open when that method returns. Opening the
 * garage, the level list or a level puts a cover up for three seconds, so tests run 3.1 seconds
 * before the next press. The tests cover the camera pose, the carousel, buying, the vehicle and
 * level choices, and the keyboard.
 */
using Baywise.Engine;
using Baywise.Game.Menu;
using Baywise.Game.Scenes;
using Baywise.Game.Platform;

namespace Baywise.Tests.Game;

/// <summary>
/// xUnit runs the classes of one collection one after another. That matters here because the level
/// manager is read from a static field, which a second game running alongside could replace.
/// </summary>
[Collection(GameCollection.Name)]
public class GarageTests
{
    static (TestGame Game, MainMenuHandler Menu) Garage(int mode, Action<TestGame>? before = null) => TestGame.Garage(mode, before);

    /// <summary>
    /// Asks for visibility with the parents counted in, so a button that is switched on inside a
    /// closed panel does not pass as shown.
    /// </summary>
    static bool Shown(GameObject o) => o.ActiveInHierarchy;

    [Fact]
    public void A_mode_button_opens_its_garage_and_flies_the_rig_to_the_mode_pose()
    {
        var (game, menu) = Garage(3);
        var pose = ModeCameraPoses.Garage[3];
        Assert.Equal(3, game.Store.GetInt("Mods"));
        Assert.Same(menu._ModsVehicles[3].Cameras, menu.MainCamera);
        Assert.True(Shown(menu.MainCamera) && !Shown(menu.MainMenuCamera) && Shown(menu._ModsVehicles[3].ActiveVehicle));
        Assert.True(Shown(menu.garage) && !Shown(menu.water));
        // Position and rotation are compared with a small tolerance because the rig arrives by
        // float arithmetic.
        Assert.True((menu.MainCamera.Transform.Position - pose.Position).Length() < 1e-3f);
        Assert.True(EulerMath.Angle(menu.MainCamera.Transform.Rotation, EulerMath.FromEuler(pose.Rotation)) < 0.01f);
        Assert.Equal(MainMenuHandler.OwnedText, menu.PriceText.Text);
        Assert.True(Shown(menu.SelectionPlayButton) && !Shown(menu.BuyButton));
        Assert.Equal(1, game.Store.GetInt("TukTukUnlock"));
        // With an unlock count of 1 only the first of ten level buttons is open. Open means that
        // the button reacts and that its child 2 is hidden, so both have to change together.
        Assert.Equal(new[] { true, false, false, false, false, false, false, false, false, false },
            menu.MiniCooperLevels.Select(l => l.GetComponent<UiButton>()!.Interactable && !l.GetChild(2).ActiveSelf));

        // Mode 0 is the one displayed by the water instead of in the garage hall, so the two
        // backdrops swap.
        var (_, zero) = Garage(0);
        Assert.True(Shown(zero.water) && !Shown(zero.garage));
    }

    [Fact]
    public void The_carousel_wraps_both_ways_and_plays_the_engine_start_each_press()
    {
        // Mode 1 starts at vehicle 0 of three: previous goes to 2, and next comes back to 0. That
        // makes two presses and two engine starts.
        var (game, menu) = Garage(1);
        var player = menu._AudioController[1]._audioSource;
        game.Press("PreviousVehicle");
        Assert.Equal(2, menu.VehicleIndexParado);
        Assert.True(Shown(menu._ParadoVehicleSpecification[2].Vehicle) && !Shown(menu._ParadoVehicleSpecification[0].Vehicle));
        game.Press("NextVehicle");
        Assert.Equal(0, menu.VehicleIndexParado);
        Assert.Equal(2, player.PlayCount);
        Assert.Equal("engine start", player.LastPlayed);

        // With the list cut down to one vehicle, both directions have to land on 0 again and leave
        // that vehicle visible.
        menu._ParadoVehicleSpecification = menu._ParadoVehicleSpecification[..1];
        game.Press("NextVehicle");
        game.Press("PreviousVehicle");
        Assert.Equal(0, menu.VehicleIndexParado);
        Assert.True(Shown(menu._ParadoVehicleSpecification[0].Vehicle));
    }

    [Theory]
    [InlineData(1200, false, 1200)]
    [InlineData(1201, true, 1)]
    [InlineData(-50, false, -50)]
    public void Buying_needs_strictly_more_coins_than_the_price(int balance, bool bought, int left)
    {
        // The lock key carries the price in its name and holds the same number while the vehicle
        // is locked. The balance is seeded before the menu starts so that the menu loads it.
        var (game, menu) = Garage(0, g => { g.Store.SetInt("checkLocking", 1); g.Store.SetInt("VehiclesCooper1200", 1200); g.Store.SetInt("Coins", balance); });
        game.Press("NextVehicle");
        Assert.Equal("1200", menu.PriceText.Text);
        game.Press("BuyButton");

        // The message appears just on a refusal, and a balance of exactly 1200 is still a refusal.
        Assert.Equal(!bought, Shown(menu.NotEnoughCash));
        Assert.Equal(left, menu.CoinsTotal);
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), menu.TotalCoins.Text);
        // After a refusal this is the seeded balance, untouched, so the same check serves both
        // outcomes, including the balance of -50.
        Assert.Equal(left, game.Store.GetInt("Coins"));
        Assert.Equal(bought ? 0 : 1200, game.Store.GetInt("VehiclesCooper1200"));
        Assert.Equal(bought, Shown(menu.SelectionPlayButton));
    }

    [Fact]
    public void A_bought_vehicle_reads_owned_for_the_visit_and_vehicles_priced_alike_open_together()
    {
        var (game, menu) = Garage(4);
        // The balance is set on the menu itself, as the menu has already read the save by now.
        menu.CoinsTotal = 99999;
        // Vehicle 2 gets the price of vehicle 1. Lock keys are named by price, so both now depend
        // on VehiclesLimousine2500, and paying for one opens the other.
        menu._LimousineSpecification[2].VehiclePrice = 2500;
        game.Store.SetInt("VehiclesLimousine2500", 2500);
        game.Press("NextVehicle");
        game.Press("BuyButton");
        Assert.Equal(99999 - 2500, menu.CoinsTotal);
        game.Press("NextVehicle");
        // Vehicle 2 can be played although only vehicle 1 was paid for, because the shared key now
        // reads as owned.
        Assert.True(Shown(menu.SelectionPlayButton));
        Assert.Equal(MainMenuHandler.OwnedText, menu.PriceText.Text);
        game.Press("NextVehicle");
        game.Press("NextVehicle");
        Assert.Equal(MainMenuHandler.OwnedText, menu.PriceText.Text);
        Assert.True(Shown(menu.SelectionPlayButton));
    }

    [Fact]
    public void Each_mode_keeps_its_own_index_and_the_choice_goes_to_its_own_key()
    {
        var (game, menu) = Garage(5);
        // Moves the bike index to 1, then leaves for another mode to show that the index survives
        // the change.
        game.Press("NextVehicle");
        game.Press("VehicleSelectionBack");
        game.Press("Mode0");
        game.Run(3.1);
        Assert.Equal(1, menu.VehicleIndexBike);
        game.Press("SelectionPlayButton");
        // Mode 0 stores its own index, 0. The default of -1 proves that the key was written, and
        // the bike key must still be missing.
        Assert.Equal(0, game.Store.GetInt("SelectedMiniCooper", -1));
        Assert.False(game.Store.HasKey("SelectedBike"));
        Assert.True(Shown(menu.MiniCooperLevelSelection) && Shown(menu.loadingPanel));

        game.Run(3.1);
        game.Press("LevelSelectionBack");
        game.Press("VehicleSelectionBack");
        game.Press("Mode5");
        game.Run(3.1);
        Assert.Equal(1, menu.VehicleIndexBike);
        // Vehicle 1 of the bikes is still locked, so there is nothing to play until the carousel
        // goes back to vehicle 0.
        Assert.False(menu.SelectionPlayButton.ActiveSelf);
        game.Press("PreviousVehicle");
        game.Press("SelectionPlayButton");
        Assert.Equal(0, game.Store.GetInt("SelectedBike", -1));
    }

    [Fact]
    public void Ten_unlocked_levels_open_every_button_and_a_level_loads_the_level_scene_three_seconds_later()
    {
        var (game, menu) = Garage(2, g => g.Store.SetInt("QuardBikeUnlock", 10));
        Assert.All(menu.MiniCooperLevels, l => Assert.True(l.GetComponent<UiButton>()!.Interactable && !l.GetChild(2).ActiveSelf));
        game.Press("SelectionPlayButton");
        game.Run(3.1);
        game.Press("Level8");
        // Buttons count from 1 and the stored choice from 0, so Level8 is saved as 7.
        Assert.Equal(7, game.Store.GetInt("LevelsQuardBike"));
        Assert.True(Shown(menu.loadingPanel));
        // The two waits bracket the three seconds: at 2.9 the menu is still loaded, at 3.1 the
        // level scene has replaced it.
        game.Run(2.9);
        Assert.Equal(SceneNames.MainMenu, game.Scene.Name);
        game.Run(0.2);
        Assert.Equal(SceneNames.GamePlay, game.Scene.Name);
        // Gives the new scene a frame before its manager is read from the static field.
        game.Host.RunFrame();
        Assert.Equal(7, Baywise.Game.Level.GameManagerClassical.instance!.LevelCount);
        Assert.Equal(2, Baywise.Game.Level.GameManagerClassical.instance!.ModeCount);
    }

    [Theory]
    [InlineData(99, 10)]
    [InlineData(-3, 1)]
    public void A_stored_unlock_count_out_of_range_opens_what_exists_and_nothing_breaks(int stored, int open)
    {
        var (game, menu) = Garage(1, g => g.Store.SetInt("ParadoUnlock", stored));
        // The count is held between 1 and the ten buttons that exist, so 99 opens all ten and -3
        // still opens the first.
        Assert.Equal(Enumerable.Range(0, 10).Select(i => i < open), menu.MiniCooperLevels.Select(l => l.GetComponent<UiButton>()!.Interactable));
        Assert.Empty(game.Runtime.Errors);
    }

    [Fact]
    public void Keyboard_shortcuts_press_the_garage_buttons()
    {
        var (game, menu) = Garage(0);
        // A key needs a frame held and a frame released to count as one press.
        game.Runtime.Input.SetKey(Key.Right, true);
        game.Host.RunFrame();
        game.Runtime.Input.SetKey(Key.Right, false);
        game.Host.RunFrame();
        Assert.Equal(1, menu.VehicleIndexCooper);
        // Enter acts on the buy button here, as vehicle 1 is locked. The 1000 coins of a fresh
        // save do not cover its price of 1200, hence the message.
        game.Runtime.Input.SetKey(Key.Enter, true);
        game.Host.RunFrame();
        Assert.True(Shown(menu.NotEnoughCash));
    }
}
