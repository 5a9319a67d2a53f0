using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Art;
using Baywise.Game.Menu;
using Baywise.Game.Ui;

namespace Baywise.Game.Scenes;

/// <summary>The garage's controls over the 3D view: back, the carousel arrows, the price and the main buttons.</summary>
public static class GaragePanel
{
    public static GameObject Build(GameObject canvas, MainMenuHandler menu)
    {
        var panel = UiKit.Stretch(canvas, "vehicleSelectionPannel");
        menu.VehicleSelectionBack = UiKit.Button(panel, "VehicleSelectionBack", "Back", ButtonStyle.Quiet, UiKit.TopLeft, new Vector2(180, -80), new Vector2(280, 100), Icons.Back);
        menu.VehicleSelectionBack.Bind(ButtonBinding.Call(menu, nameof(MainMenuHandler.VehicleSelectionBackFunction)));

        var previous = UiKit.Button(panel, "PreviousVehicle", "", ButtonStyle.Quiet, new Vector2(0, 0.5f), new Vector2(120, 0), new Vector2(150, 150), Icons.Back);
        previous.Bind(ButtonBinding.Call(menu, nameof(MainMenuHandler.PreviousVehicle)));
        var next = UiKit.Button(panel, "NextVehicle", "", ButtonStyle.Quiet, new Vector2(1, 0.5f), new Vector2(-120, 0), new Vector2(150, 150), Icons.Back);
        next.FindChild("Icon")!.Transform.LocalScale = new Vector3(-1, 1, 1);
        next.Bind(ButtonBinding.Call(menu, nameof(MainMenuHandler.Nextvehicle)));
        menu.vehiclePreviousButton = previous;
        menu.vehicleNextButton = next;

        var info = UiKit.Slot(panel, "VehicleInfo", UiKit.Bottom, new Vector2(0, 200), new Vector2(720, 150));
        var caption = UiKit.Label(info, "VehicleName", "", 56, UiPalette.Text, UiKit.Top, new Vector2(0, -10), new Vector2(720, 80), bold: true);
        caption.ShadowColor = UiPalette.Shadow;
        var price = UiKit.Slot(info, "Price", UiKit.Bottom, new Vector2(0, 30), new Vector2(320, 64));
        UiKit.Image(price, UiPalette.Panel, 32f);
        UiKit.Icon(price, "Coin", Icons.Coin, Rgba.White, new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(48, 48));
        menu.PriceText = UiKit.Label(price, "PriceText", "0", 42, UiPalette.Text, new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(220, 60), bold: true, align: TextAlign.Right);
        var captionBehaviour = panel.AddComponent<CarouselCaption>();
        captionBehaviour.Menu = menu;
        captionBehaviour.Label = caption;

        menu.BuyButton = UiKit.Button(panel, "BuyButton", "Buy", ButtonStyle.Primary, UiKit.Bottom, new Vector2(0, 70), new Vector2(460, 120), Icons.Coin);
        menu.BuyButton.Bind(ButtonBinding.Call(menu, nameof(MainMenuHandler.VehicleBuy)));
        menu.SelectionPlayButton = UiKit.Button(panel, "SelectionPlayButton", "Drive", ButtonStyle.Primary, UiKit.Bottom, new Vector2(0, 70), new Vector2(460, 120), Icons.Play);
        menu.SelectionPlayButton.Bind(ButtonBinding.Call(menu, nameof(MainMenuHandler.Selectedvehicle)));
        menu.SpecificationButton = UiKit.Node(panel, "SpecificationButton", UiKit.BottomRight, new Vector2(-40, 40), new Vector2(300, 360));

        var shortcuts = panel.AddComponent<GarageShortcuts>();
        shortcuts.Previous = previous.GetComponent<UiButton>()!;
        shortcuts.Next = next.GetComponent<UiButton>()!;
        shortcuts.MainButtons = new[] { menu.SelectionPlayButton.GetComponent<UiButton>()!, menu.BuyButton.GetComponent<UiButton>()! };
        panel.SetActive(false);
        return panel;
    }
}
