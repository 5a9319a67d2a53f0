using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Ads;
using Baywise.Game.Art;
using Baywise.Game.Audio;
using Baywise.Game.Menu;
using Baywise.Game.Platform;
using Baywise.Game.Progress;
using Baywise.Game.Settings;
using Baywise.Game.Ui;

namespace Baywise.Game.Scenes;

/// <summary>The menu scene: the 3D garage, title menu, mode panel, garage controls, level panel and covers.</summary>
public static class MainMenuScene
{
    public static void Build(Scene scene)
    {
        scene.BackgroundColor = UiPalette.Night;
        var ads = AdOverlays.Build(scene);
        var menu = scene.CreateObject("MenuController").AddComponent<MainMenuHandler>();
        var animations = scene.CreateObject("ButtonsAnimations").AddComponent<ButtonsAnimations>();

        var menuCamera = scene.CreateObject("MainMenuCamera");
        menuCamera.AddComponent<Camera>();
        menu.MainMenuCamera = menuCamera;
        menu.MainCamera = menuCamera;
        MenuBackdrops.Build(menuCamera, animations);
        GarageWorld.Build(scene, menu);
        MenuMusic.Add(scene);

        var canvas = UiKit.Canvas(scene, "MenuCanvas");
        canvas.AddComponent<UiDetection>();
        menu.MainMenuPannel = TitlePanel.Build(canvas, menu, animations);
        menu.ModsPannel = ModePanel.Build(canvas, menu, animations);
        menu.vehicleSelectionPannel = GaragePanel.Build(canvas, menu);
        LevelPanel.Build(canvas, menu);
        var pickers = ShopPickers.Build(scene, menu);
        menu.GarageBuilder = mode =>
        {
            var garage = GarageWorld.BuildMode(scene, menu, mode);
            ShopPickers.BuildMode(pickers, menu, garage);
            return garage;
        };
        var covers = UiKit.Canvas(scene, "CoverCanvas", sortOrder: 2);
        menu.BuyColorsPannel = CustomiseControls.BuyPanel(covers, menu, ads, "BuyColorsPannel", "paint", nameof(MainMenuHandler.ColorsBuywithCoins), nameof(InAppController.RewardedVideoColors));
        menu.BuySensorsPannel = CustomiseControls.BuyPanel(covers, menu, ads, "BuySensorsPannel", "sensor", nameof(MainMenuHandler.SensorsBuyWithCoins), nameof(InAppController.RewardedVideoSensors));
        menu.BuyRimsPannel = CustomiseControls.BuyPanel(covers, menu, ads, "BuyRimsPannel", "rim set", nameof(MainMenuHandler.RimsBuyWIthCoins), nameof(InAppController.RewardedVideoRims));
        menu.TryOnHolders = new[] { menu.BuyColorsPannel, menu.BuyRimsPannel, ads.Video.Screen };
        AdOverlays.Grant(ads.Video, InAppController.Colors, ButtonBinding.Call(menu, nameof(MainMenuHandler.ColorsBuywithVideo)));
        AdOverlays.Grant(ads.Video, InAppController.Rims, ButtonBinding.Call(menu, nameof(MainMenuHandler.RimsBuyWithVideo)));
        AdOverlays.Grant(ads.Video, InAppController.Sensors, ButtonBinding.Call(menu, nameof(MainMenuHandler.SensorsBuyWithVideo)));
        BuildCoinBar(covers, menu);
        menu.NotEnoughCash = NotEnoughCoins.Build(covers);
        menu.ExitPannel = ExitPanel.Build(covers, menu);
        menu.loadingPanel = LoadingCover.Build(covers, menu);
        PageNotice.Build(scene);

        menu.MainMenuPannel.FindChild("PlayButton")!.Bind(ButtonBinding.SetActive(menu.ModsPannel, true));
        menu.MainMenuPannel.FindChild("ExitButton")!.Bind(ButtonBinding.SetActive(menu.ExitPannel, true));
        var garageWalk = menu.vehicleSelectionPannel.GetComponent<UiMenu>()!;
        garageWalk.Also = new[] { scene.FindByName("PickerDock")! };
        // Left and Right step the carousel from its own row; in the customising column, the shops and their buttons they walk.
        garageWalk.KeysSidewaysIn = garageWalk.Also.Append(menu.SpecificationButton).Append(menu.SelectionBackButton).Concat(menu.SpecificationBuyButtons).ToArray();
        var settings = SettingsPanel.Build(scene);
        var help = HelpPanel.Build(scene);
        (help.Settings, settings.Help) = (settings, help);
        menu.MainMenuPannel.FindChild("SettingsButton")!.Bind(ButtonBinding.Call(settings, nameof(SettingsMenu.OpenSettings)));
        menu.vehicleSelectionPannel.GetComponent<GarageShortcuts>()!.Blockers = new[] { menu.NotEnoughCash, menu.loadingPanel, menu.BuyColorsPannel, menu.BuySensorsPannel, menu.BuyRimsPannel, ads.Ads.Interstitial, ads.Video.Screen };

        var titleAds = menu.MainMenuPannel.AddComponent<AdsCalling>();
        titleAds.menuAd = true;
        titleAds.bannerPosition = AdPosition.Top;
        var exitAds = menu.ExitPannel.AddComponent<AdsCalling>();
        exitAds.showMBanner = true;
        exitAds.mBannerPosition = AdPosition.BottomRight;

        // The garage the player last chose is built with the scene; the others when they are first opened.
        int saved = scene.Runtime.Services.Get<ISaveStore>().GetInt(SaveKeys.Mods);
        if (VehicleModes.Find(saved) != null)
            menu.Garage(saved);
    }

    static void BuildCoinBar(GameObject canvas, MainMenuHandler menu)
    {
        var bar = UiKit.Node(canvas, "CoinBar", UiKit.TopRight, new Vector2(-40, -36), new Vector2(340, 96));
        var image = UiKit.Image(bar, UiPalette.Panel, 48f);
        image.OutlineColor = UiPalette.PanelEdge;
        image.OutlineWidth = 3f;
        UiKit.Icon(bar, "Coin", Icons.Coin, Rgba.White, new Vector2(0, 0.5f), new Vector2(58, 0), new Vector2(70, 70));
        menu.TotalCoins = UiKit.Label(bar, "TotalCoins", "0", 50, UiPalette.Text, new Vector2(1, 0.5f), new Vector2(-32, 0), new Vector2(220, 80), bold: true, align: TextAlign.Right);
    }
}
