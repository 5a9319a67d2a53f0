using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Art;
using Baywise.Game.Menu;
using Baywise.Game.Ui;

namespace Baywise.Game.Scenes;

/// <summary>
/// The way into and out of the customisation view: the three customise buttons of an owned vehicle, the view's
/// back button, the pickers' done buttons, and the buy choice of each shop.
/// </summary>
public static class CustomiseControls
{
    /// <summary>
    /// The position in this table is the number passed to Sliders and the index of the matching
    /// done button, so reordering rows changes what the handler receives. It is not the order of
    /// ShopFamily: Sensors is 1 here, while Rims is 1 there.
    /// </summary>
    static readonly (string Name, string Label, string Refresh)[] Kinds =
    {
        ("PaintButton", "Paint", nameof(MainMenuHandler.UnlockColors)),
        ("SensorsButton", "Sensors", nameof(MainMenuHandler.UnlockSensors)),
        ("RimsButton", "Rims", nameof(MainMenuHandler.UnlockRims)),
    };

    public static void Build(GameObject panel, GameObject bottomBar, MainMenuHandler menu)
    {
        var column = UiKit.Node(panel, "SpecificationButton", UiKit.BottomRight, new Vector2(-24, 60), new Vector2(260, 400));
        menu.SpecificationButton = column;
        var done = new GameObject[3];
        for (int k = 0; k < 3; k++)
        {
            // A step of 135 for buttons 115 high leaves 20 between them: the offsets are -60, -195
            // and -330.
            var button = UiKit.Button(column, Kinds[k].Name, Kinds[k].Label, ButtonStyle.Secondary, UiKit.Top, new Vector2(0, -60 - k * 135), new Vector2(260, 115));
            button.Bind(ButtonBinding.Call(menu, nameof(MainMenuHandler.Sliders), k));
            button.Bind(ButtonBinding.Call(menu, Kinds[k].Refresh));
            button.Bind(ButtonBinding.SetActive(bottomBar, false));

            // The three done buttons share one spot and start hidden, so no more than one should
            // be active at a time.
            done[k] = UiKit.Button(panel, "Done" + Kinds[k].Label, "Done", ButtonStyle.Primary, UiKit.Bottom, new Vector2(0, 90), new Vector2(360, 120), Icons.Play);
            done[k].Bind(ButtonBinding.Call(menu, nameof(MainMenuHandler.BackButton)));
            done[k].Bind(ButtonBinding.SetActive(bottomBar, true));
            done[k].SetActive(false);
        }
        menu.SpecificationBuyButtons = done;

        menu.SelectionBackButton = UiKit.Button(panel, "SelectionBackButton", "Back", ButtonStyle.Quiet, UiKit.TopLeft, new Vector2(180, -80), new Vector2(280, 100), Icons.Back);
        menu.SelectionBackButton.Bind(ButtonBinding.Call(menu, nameof(MainMenuHandler.BackButton)));
        // The customise buttons hid the bar, so both ways out, Done and Back, bind its return.
        // Another exit needs the same binding.
        menu.SelectionBackButton.Bind(ButtonBinding.SetActive(bottomBar, true));
        menu.SelectionBackButton.SetActive(false);
    }

    /// <summary>A shop's buy choice: coins, or a rewarded video that grants the item once watched to the end.</summary>
    public static GameObject BuyPanel(GameObject canvas, MainMenuHandler menu, AdOverlays.Parts ads, string name, string what, string withCoins, string videoTrigger)
    {
        // A light dim and a low card: the vehicle above it wears the item while the player decides. The card keeps
        // left of the picker column at the right (down to 4:3 windows and the largest interface size) and covers the
        // Done button beneath it whole.
        var panel = UiKit.Blocker(canvas, name, Rgba.FromHex(0x05080F, 0.25f));
        var card = UiKit.Card(panel, "Card", UiKit.Bottom, new Vector2(-215, 265), new Vector2(920, 500));
        // The words are the item's own, filled in as the choice opens.
        var words = panel.AddComponent<BuyChoice>();
        words.What = what;
        words.Title = UiKit.Label(card, "Title", "Unlock this " + what, 58, UiPalette.Text, UiKit.Top, new Vector2(0, -44), new Vector2(860, 80), bold: true);
        words.Price = UiKit.Label(card, "Price", "", 38, UiPalette.Amber, UiKit.Top, new Vector2(0, -128), new Vector2(860, 52), bold: true);
        words.Fits = UiKit.Label(card, "Fits", "", 32, UiPalette.Text, UiKit.Top, new Vector2(0, -234), new Vector2(860, 46));
        words.Video = UiKit.Label(card, "Hint", "Pay with coins, or watch a short video.", 32, UiPalette.TextMuted, UiKit.Top, new Vector2(0, -184), new Vector2(860, 46));
        var coins = UiKit.Button(card, "BuyWithCoins", "Pay 000", ButtonStyle.Primary, UiKit.Bottom, new Vector2(-295, 100), new Vector2(270, 120), Icons.Coin).KeepIconColours();
        words.CoinsLabel = coins.FindChild("Label")!.GetComponent<UiText>()!;
        coins.Bind(ButtonBinding.Call(menu, withCoins));
        coins.Bind(ButtonBinding.SetActive(panel, false));
        var video = UiKit.Button(card, "BuyWithVideo", "Watch", ButtonStyle.Secondary, UiKit.Bottom, new Vector2(0, 100), new Vector2(270, 120), Icons.Play);
        video.Bind(ButtonBinding.Call(ads.InApp, videoTrigger));
        video.Bind(ButtonBinding.SetActive(panel, false));
        video.Bind(ButtonBinding.Call(ads.Video, nameof(Ads.RewardedVideoPlayer.ShowRewardedVideo)));
        var notNow = UiKit.Button(card, "NotNow", "Not now", ButtonStyle.Quiet, UiKit.Bottom, new Vector2(295, 100), new Vector2(270, 120));
        notNow.Bind(ButtonBinding.SetActive(panel, false));
        PadMenus.Walk(panel, coins, notNow, tab: true);
        panel.SetActive(false);
        return panel;
    }
}
