/*
 * Walks through the garage's shops on a headless game and checks what the player sees before and
 * after a purchase. Shop opens a mode's garage, sets the coins and opens one picker; the tests
 * then press items and locks and compare the vehicle's material, the panel texts and the save
 * store. A locked item is put on the vehicle while its buy choice is open, and how that choice
 * ends decides whether it stays. The store's lock entries hold 0 once an item is owned.
 */
using Baywise.Engine;
using Baywise.Game.Ads;
using Baywise.Game.Art;
using Baywise.Game.Menu;
using Baywise.Game.Progress;

namespace Baywise.Tests.Game;

/// <summary>The shops show what they sell: item 0 is the vehicle's own paint, a locked item is tried on, the buy choice names it.</summary>
[Collection(GameCollection.Name)]
public class ShopExplainsTests
{
    /// <summary>
    /// Searches inside the given panel, because the buy panels share button names such as NotNow
    /// and a search of the whole scene could find another panel's button.
    /// </summary>
    static void PressIn(TestGame game, GameObject panel, string button) =>
        game.Host.Press(panel.FindChild(button)!.GetComponent<UiButton>()!);

    static (TestGame Game, MainMenuHandler Menu) Shop(int mode, string picker, int coins = 1000)
    {
        var (game, menu) = TestGame.Garage(mode);
        // Set on the loaded menu before the picker opens, so the buy choice already works with
        // this amount.
        menu.CoinsTotal = coins;
        game.Press(picker);
        game.Run(1.2);
        return (game, menu);
    }

    [Fact]
    public void Paint_item_0_is_the_own_colour_of_whichever_vehicle_is_on_show()
    {
        var (game, menu) = Shop(0, "PaintButton");
        var first = menu.VehicleOnShow()!;
        // The same swatch object is read again after the vehicle changes, so the menu has to
        // recolour it.
        var swatch = menu.Garage(0).OwnSwatch!;
        Assert.Equal(Rgba.FromHex(0xC7262E), first.DeafualtColor);
        Assert.Equal(first.DeafualtColor, swatch.Color);

        // Puts another paint on first, so that pressing item 0 has something to undo.
        menu.SelectedColour(4);
        Assert.NotEqual(first.DeafualtColor, first.vehicleMaterial.Color);
        game.Press("PaintItem0_0");
        Assert.Equal(first.DeafualtColor, first.vehicleMaterial.Color);
        Assert.Equal(0, game.Store.GetInt("CooperColors0"));

        menu.Nextvehicle();
        var second = menu.VehicleOnShow()!;
        Assert.NotEqual(first.DeafualtColor, second.DeafualtColor);
        Assert.Equal(second.DeafualtColor, swatch.Color);
        menu.SelectedColour(0);
        Assert.Equal(second.DeafualtColor, second.vehicleMaterial.Color);
    }

    /// <summary>How a buy choice ends, and whether the tried look stays on the vehicle.</summary>
    public static TheoryData<string, int, bool> Endings => new()
    {
        { "NotNow", 1000, false },
        { "BuyWithCoins", 1000, true },
        { "BuyWithCoins", 100, false },
        { "VideoClosedEarly", 1000, false },
        { "VideoWatched", 1000, true },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_locked_paint_is_worn_while_the_choice_is_open_and_stays_only_if_it_becomes_the_players(string ending, int coins, bool kept)
    {
        var (game, menu) = Shop(0, "PaintButton", coins);
        var material = menu.VehicleOnShow()!.vehicleMaterial;
        var before = material.Color;
        // Index 3 matches the lock pressed next: PaintLock0_3 is mode 0, item 3.
        var tried = menu.Garage(0).Paints[3];

        game.Press("PaintLock0_3");
        Assert.Equal(tried, material.Color);
        var panel = menu.BuyColorsPannel;
        switch (ending)
        {
            case "VideoClosedEarly" or "VideoWatched":
                PressIn(game, panel, "BuyWithVideo");
                // A watched video runs past its full length and ends by itself; the other case
                // stops after one second and uses the close button. The tried paint must stay on
                // for as long as the video is open.
                game.Run(ending == "VideoWatched" ? RewardedVideoPlayer.VideoSeconds + 0.2 : 1);
                Assert.Equal(tried, material.Color);
                if (ending == "VideoClosedEarly")
                    game.Press("RewardedVideoClose");
                break;
            default:
                PressIn(game, panel, ending);
                break;
        }
        // One more frame passes before the result is read, so a look that is taken back during an
        // update counts.
        game.Host.RunFrame();
        Assert.False(menu.TryingOn);
        Assert.Equal(kept ? tried : before, material.Color);
        // The entry holds the price of 400 until the paint is owned, then 0. So 1000 coins buy it
        // and 100 do not.
        Assert.Equal(kept ? 0 : 400, game.Store.GetInt("CooperColors3"));
    }

    [Fact]
    public void A_locked_rim_set_is_tried_on_and_taken_back_on_not_now()
    {
        var (game, menu) = Shop(1, "RimsButton");
        var material = menu.VehicleOnShow()!.RimsMaterial;
        var before = material.MainTexture;
        game.Press("RimsLock1_2");
        // Compared by reference: trying on must put the shared finish texture itself on the
        // material, and taking back must restore the very texture worn before.
        Assert.Same(RimFinishes.Textures[2], material.MainTexture);
        PressIn(game, menu.BuyRimsPannel, "NotNow");
        game.Host.RunFrame();
        Assert.Same(before, material.MainTexture);
    }

    [Theory]
    [InlineData("PaintButton", "PaintLock0_1", "BuyColorsPannel", "Ruby paint", "200 coins. You have 1000.", "the paint is yours", "")]
    [InlineData("SensorsButton", "SensorsLock0_1", "BuySensorsPannel", "Back sensors", "400 coins. You have 1000.", "the sensor is yours", "back bumper")]
    [InlineData("SensorsButton", "SensorsLock0_2", "BuySensorsPannel", "Both sensors", "800 coins. You have 1000.", "the sensor is yours", "both bumpers")]
    public void The_buy_choice_names_the_item_its_price_and_what_a_video_gives(string picker, string lockButton, string panelName, string title, string price, string video, string fits)
    {
        var (game, _) = Shop(0, picker);
        game.Press(lockButton);
        var words = game.Object(panelName).GetComponent<BuyChoice>()!;
        Assert.Equal(title, words.Title.Text);
        Assert.Equal(price, words.Price.Text);
        Assert.Contains(video, words.Video.Text);
        // An empty fits stands for an item without a fitting place, whose line must be hidden. Any
        // text contains an empty string, so this check decides that case.
        Assert.Equal(fits.Length > 0, words.Fits.GameObject.ActiveSelf);
        Assert.Contains(fits, words.Fits.Text);
        // The amount is the first word of the price line: "200 coins. You have 1000." gives "Pay
        // 200".
        Assert.StartsWith("Pay " + price.Split(' ')[0], words.CoinsLabel.Text);
    }

    [Fact]
    public void A_vehicle_once_bought_reads_Owned_where_its_price_was()
    {
        var (game, menu) = TestGame.Garage(0);
        Assert.Equal(MainMenuHandler.OwnedText, menu.PriceText.Text);
        Assert.False(menu.PriceCoin!.ActiveSelf);
        menu.CoinsTotal = 5000;
        game.Press("NextVehicle");
        Assert.Equal("1200", menu.PriceText.Text);
        Assert.True(menu.PriceCoin.ActiveSelf);
        game.Press("BuyButton");
        Assert.Equal(MainMenuHandler.OwnedText, menu.PriceText.Text);
        Assert.False(menu.PriceCoin.ActiveSelf);
        // Going to the next vehicle and back makes the menu work out the price text again, this
        // time from the saved purchase.
        game.Press("NextVehicle");
        game.Press("PreviousVehicle");
        Assert.Equal(MainMenuHandler.OwnedText, menu.PriceText.Text);
        // The lock's key is built from the price, 1200 here.
        Assert.Equal(0, game.Store.GetInt(VehicleModes.Find(0)!.Keys.VehicleLock(1200)));
    }
}
