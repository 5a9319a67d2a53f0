using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Menu;
using Baywise.Game.Scenes;

namespace Baywise.Tests.Game;

[Collection(GameCollection.Name)]
public class CustomiseTests
{
    static (TestGame Game, MainMenuHandler Menu) Garage(int mode, Action<TestGame>? before = null) => TestGame.Garage(mode, before);

    static bool Near(Vector3 a, Vector3 b) => (a - b).Length() < 1e-3f;

    [Fact]
    public void Rims_in_mode_3_slide_in_while_the_close_up_camera_closes_on_the_wheel()
    {
        var (game, menu) = Garage(3);
        var player = menu._AudioController[3]._audioSource;
        int clicks = player.PlayCount;
        game.Press("RimsButton");
        var picker = menu.RimsPicker[3];
        Assert.Equal(1, player.PlayCount - clicks);
        Assert.Equal(new[] { false, false, true }, menu.SpecificationBuyButtons.Select(b => b.ActiveSelf));
        Assert.True(menu.SelectionBackButton.ActiveSelf && !menu.VehicleSelectionBack.ActiveSelf && !menu.SpecificationButton.ActiveSelf);
        Assert.False(menu.MainCamera.GetChild(0).ActiveSelf);
        Assert.True(menu.MainCamera.GetChild(1).ActiveSelf);

        game.Run(1.0);
        Assert.Equal(new Vector2(-20, -1217), picker.AnchoredPosition);
        game.Run(3.0);
        var shot = menu.MainCamera.GetChild(1).GetComponent<CloseUpShot>()!;
        Assert.True(shot.Framing);
        Assert.True(Near(shot.Transform.Position, shot.Goal()!.Value.Camera));
    }

    [Fact]
    public void Paint_then_sensors_resets_the_paint_picker_and_back_returns_to_the_orbit()
    {
        var (game, menu) = Garage(0);
        game.Press("PaintButton");
        game.Run(2.1);
        menu.Sliders(1);
        Assert.False(menu.ColorPicker[0].GameObject.ActiveSelf);
        Assert.Equal(new Vector2(0, 1217), menu.ColorPicker[0].AnchoredPosition);
        Assert.Equal(new Vector2(0, 500), menu.SensorsPicker[0].AnchoredPosition);
        game.Run(2.1);
        Assert.Equal(new Vector2(0, -500), menu.SensorsPicker[0].AnchoredPosition);
        Assert.True(Near(menu.MainCamera.Transform.Position, CloseUpPoses.Sensors[0].Position));

        game.Press("SelectionBackButton");
        game.Run(2.1);
        Assert.True(menu.MainCamera.GetChild(0).GetComponent<CameraRotator>()!.Enabled);
        Assert.True(Near(menu.MainCamera.Transform.Position, ModeCameraPoses.Garage[0].Position));
        Assert.All(new[] { menu.ColorPicker[0], menu.SensorsPicker[0], menu.RimsPicker[0] }, p => Assert.False(p.GameObject.ActiveSelf));
        Assert.All(menu.SpecificationBuyButtons, b => Assert.False(b.ActiveSelf));
        Assert.True(menu.SpecificationButton.ActiveSelf && menu.VehicleSelectionBack.ActiveSelf);
    }

    [Fact]
    public void An_unknown_picker_kind_opens_no_picker_but_still_clicks()
    {
        var (_, menu) = Garage(2);
        var player = menu._AudioController[2]._audioSource;
        int before = player.PlayCount;
        menu.Sliders(7);
        Assert.Equal(before + 1, player.PlayCount);
        Assert.All(new[] { menu.ColorPicker[2], menu.SensorsPicker[2], menu.RimsPicker[2] }, p => Assert.False(p.GameObject.ActiveSelf));
        Assert.True(menu.MainCamera.GetChild(1).ActiveSelf);
    }

    [Theory]
    [InlineData(300, false, 300)]
    [InlineData(301, true, 1)]
    public void A_paint_needs_strictly_more_coins_than_its_price(int balance, bool bought, int left)
    {
        var (game, menu) = Garage(0);
        menu.CoinsTotal = balance;
        game.Press("PaintButton");
        game.Run(1.1);
        game.Press("PaintLock0_2");
        Assert.True(menu.BuyColorsPannel.ActiveSelf);
        game.Host.Press(menu.BuyColorsPannel.FindChild("BuyWithCoins")!.GetComponent<UiButton>()!);
        Assert.Equal(!bought, menu.NotEnoughCash.ActiveSelf);
        Assert.Equal(bought ? left : 1000, game.Store.GetInt("Coins"));
        Assert.Equal(left, menu.CoinsTotal);
        Assert.Equal(bought ? 0 : 300, game.Store.GetInt("CooperColors2"));
        Assert.Equal(bought, menu.CooperColorsButton[2].GetComponent<UiButton>()!.Interactable);
        Assert.Equal(new[] { true, false, bought, false, false, false }, menu.CooperColorsButton.Select(b => b.GetComponent<UiButton>()!.Interactable));
    }

    [Fact]
    public void Coins_are_checked_against_the_stored_value_but_the_price_list_is_what_is_taken()
    {
        var (game, menu) = Garage(1);
        menu.CoinsTotal = 5000;
        game.Store.SetInt("ParadoRims3", 100);
        menu.BuyRims(3);
        menu.RimsBuyWIthCoins();
        Assert.Equal(5000 - 700, menu.CoinsTotal);
        Assert.Equal(0, game.Store.GetInt("ParadoRims3"));

        menu.SensorsBuyWithVideo();
        menu.SensorsBuyWithVideo();
        Assert.Equal(0, game.Store.GetInt("ParadoSensors0"));
        Assert.Equal(5000 - 700, menu.CoinsTotal);
    }

    [Fact]
    public void An_item_already_owned_is_not_charged_again()
    {
        var (game, menu) = Garage(0);
        menu.CoinsTotal = 5000;
        menu.BuyColor(4);
        menu.ColorsBuywithVideo();
        menu.ColorsBuywithCoins();
        Assert.Equal(5000, menu.CoinsTotal);
        Assert.Equal(0, game.Store.GetInt("CooperColors4"));
        Assert.True(menu.CooperColorsButton[4].GetComponent<UiButton>()!.Interactable);
    }

    [Fact]
    public void The_sensor_routine_hides_the_sensors_of_the_vehicle_current_when_it_ends()
    {
        var (game, menu) = Garage(0);
        var first = menu._VehicleSpecification[0];
        menu.SensorsWorking(3);
        game.Press("NextVehicle");
        var second = menu._VehicleSpecification[1];
        second.FrontSensor.SetActive(true);
        game.Run(1.9);
        Assert.False(second.FrontSensor.ActiveSelf);
        Assert.True(first.FrontSensor.ActiveSelf && first.BackSensor.ActiveSelf);
    }

    [Fact]
    public void Purchases_of_every_family_survive_a_new_menu_and_a_refresh()
    {
        var (game, menu) = Garage(4);
        foreach (var (buy, open) in new (Action, Action<int>)[] { (menu.ColorsBuywithVideo, menu.BuyColor), (menu.RimsBuyWithVideo, menu.BuyRims), (menu.SensorsBuyWithVideo, menu.BuySensors) })
        {
            open(2);
            buy();
        }
        var (again, fresh) = Garage(4, g =>
        {
            foreach (var (key, value) in game.Store.Entries())
                g.Store.SetInt(key, value);
        });
        fresh.UnlockColors();
        fresh.UnlockRims();
        fresh.UnlockSensors();
        Assert.True(fresh.LimousineColorsButton[2].GetComponent<UiButton>()!.Interactable);
        Assert.True(fresh.LimousineRimsButton[2].GetComponent<UiButton>()!.Interactable);
        Assert.True(fresh.LimousineSensorButton[2].GetComponent<UiButton>()!.Interactable);
        Assert.False(fresh.LimousineRimsButton[3].GetComponent<UiButton>()!.Interactable);
        Assert.Equal(0, again.Store.GetInt("LimousineRims2"));
    }

    [Fact]
    public void Choosing_paint_and_rims_changes_the_shown_vehicle_materials_with_their_sounds()
    {
        var (_, menu) = Garage(0);
        var record = menu._VehicleSpecification[0];
        var player = menu._AudioController[0]._audioSource;
        menu.SelectedColour(3);
        Assert.Equal(menu.CarColors[3], record.vehicleMaterial.Color);
        Assert.Equal("spray", player.LastPlayed);
        menu.SelectedRims(2);
        Assert.Same(menu.MiniCoopRimsTextures[2], record.RimsMaterial.MainTexture);
        Assert.Equal("rim change", player.LastPlayed);

        var (_, bike) = Garage(5);
        bike.SelectedRims(1);
        Assert.Equal(bike.BikeRims[1], bike._BikeSpecification[0].RimsMaterial.Color);
    }

    [Fact]
    public void The_sensor_preview_shows_animates_and_hides_after_the_first_press_runs_out()
    {
        var (game, menu) = Garage(0);
        var r = menu._VehicleSpecification[0];
        menu.SensorsWorking(3);
        Assert.True(r.FrontSensor.ActiveSelf && r.BackSensor.ActiveSelf);
        Assert.NotEqual(MainMenuHandler.SensorsState, r.FrontSensor.GetComponent<Animator>()!.Current?.Name);

        game.Run(1.0);
        menu.SensorsWorking(1);
        Assert.Equal(MainMenuHandler.SensorsState, r.FrontSensor.GetComponent<Animator>()!.Current?.Name);
        game.Run(0.85);
        Assert.False(r.FrontSensor.ActiveSelf);
        menu.SensorsWorking(0);
        Assert.Equal("sensor beep", menu._AudioController[0]._audioSource.LastPlayed);
        menu.SensorsWorking(2);
        game.Run(1.0);
        Assert.False(r.BackSensor.ActiveSelf);
    }
}
