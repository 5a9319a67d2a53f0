using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Art;
using Baywise.Game.Menu;
using Baywise.Game.Ui;

namespace Baywise.Game.Scenes;

/// <summary>The menu scene: title menu, mode panel, exit confirmation and the loading cover.</summary>
public static class MainMenuScene
{
    public static void Build(Scene scene)
    {
        scene.BackgroundColor = UiPalette.Night;
        var menu = scene.CreateObject("MenuController").AddComponent<MainMenuHandler>();

        var menuCamera = scene.CreateObject("MainMenuCamera");
        menuCamera.AddComponent<Camera>();
        menuCamera.Transform.LocalPosition = new Vector3(0, 3, -8);
        menu.MainMenuCamera = menuCamera;
        menu.MainCamera = menuCamera;

        var canvas = UiKit.Canvas(scene, "MenuCanvas");
        var backdrop = UiKit.Stretch(canvas, "Backdrop");
        UiKit.Image(backdrop, Rgba.White, texture: Pictures.StartPicture);
        UiKit.Image(UiKit.Stretch(backdrop, "Shade"), Rgba.FromHex(0x0E1626, 0.35f)).BottomColor = Rgba.FromHex(0x0E1626, 0.8f);

        menu.MainMenuPannel = TitlePanel.Build(canvas, menu);
        menu.ModsPannel = ModePanel.Build(canvas, menu);
        menu.vehicleSelectionPannel = GaragePanel.Build(canvas, menu);
        BuildCoinBar(canvas, menu);
        menu.ExitPannel = ExitPanel.Build(canvas, menu);
        menu.loadingPanel = LoadingCover.Build(canvas);

        menu.MainMenuPannel.FindChild("PlayButton")!.Bind(ButtonBinding.SetActive(menu.ModsPannel, true));
        menu.MainMenuPannel.FindChild("ExitButton")!.Bind(ButtonBinding.SetActive(menu.ExitPannel, true));
        FillCatalog(menu);
    }

    static void BuildCoinBar(GameObject canvas, MainMenuHandler menu)
    {
        var bar = UiKit.Node(canvas, "CoinBar", UiKit.TopRight, new Vector2(-40, -36), new Vector2(340, 96));
        UiKit.Image(bar, UiPalette.Panel, 48f).OutlineColor = UiPalette.PanelEdge;
        bar.GetComponent<UiImage>()!.OutlineWidth = 3f;
        UiKit.Icon(bar, "Coin", Icons.Coin, Rgba.White, new Vector2(0, 0.5f), new Vector2(58, 0), new Vector2(70, 70));
        menu.TotalCoins = UiKit.Label(bar, "TotalCoins", "0", 50, UiPalette.Text, new Vector2(1, 0.5f), new Vector2(-32, 0), new Vector2(220, 80), bold: true, align: TextAlign.Right);
    }

    static void FillCatalog(MainMenuHandler menu)
    {
        MainMenuHandler.VehicleSpecification[] Records(int mode) =>
            Array.ConvertAll(GarageCatalog.Vehicles[mode], v => new MainMenuHandler.VehicleSpecification { Name = v.Name, VehiclePrice = v.Price });
        menu._VehicleSpecification = Records(0);
        menu._ParadoVehicleSpecification = Records(1);
        menu._QuardBikeSpecification = Records(2);
        menu._TukTukSpecification = Records(3);
        menu._LimousineSpecification = Records(4);
        menu._BikeSpecification = Records(5);
    }
}
