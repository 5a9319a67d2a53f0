using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Art;
using Baywise.Game.Menu;
using Baywise.Game.Ui;

namespace Baywise.Game.Scenes;

/// <summary>
/// The garage's controls over the 3D view: back, and a bottom bar with the carousel arrows, the vehicle's name
/// and price and the main button (Drive or Buy); the customise buttons at the right.
/// </summary>
public static class GaragePanel
{
    public static GameObject Build(GameObject canvas, MainMenuHandler menu)
    {
        var panel = UiKit.Stretch(canvas, "vehicleSelectionPannel");
        menu.VehicleSelectionBack = UiKit.Button(panel, "VehicleSelectionBack", "Back", ButtonStyle.Quiet, UiKit.TopLeft, new Vector2(180, -80), new Vector2(280, 100), Icons.Back);
        menu.VehicleSelectionBack.Bind(ButtonBinding.Call(menu, nameof(MainMenuHandler.VehicleSelectionBackFunction)));

        var bar = UiKit.Slot(panel, "GarageBottomBar", UiKit.Bottom, new Vector2(0, 170), new Vector2(1200, 300));
        var previous = UiKit.Button(bar, "PreviousVehicle", "", ButtonStyle.Quiet, UiKit.Centre, new Vector2(-440, 30), new Vector2(130, 130), Icons.Back);
        previous.Bind(ButtonBinding.Call(menu, nameof(MainMenuHandler.PreviousVehicle)));
        var next = UiKit.Button(bar, "NextVehicle", "", ButtonStyle.Quiet, UiKit.Centre, new Vector2(440, 30), new Vector2(130, 130), Icons.Forward);
        next.Bind(ButtonBinding.Call(menu, nameof(MainMenuHandler.Nextvehicle)));
        menu.vehiclePreviousButton = previous;
        menu.vehicleNextButton = next;

        var caption = UiKit.Label(bar, "VehicleName", "", 60, UiPalette.Text, UiKit.Top, new Vector2(0, -10), new Vector2(800, 80), bold: true);
        caption.Plated();
        var price = UiKit.Slot(bar, "Price", UiKit.Centre, new Vector2(0, 40), new Vector2(300, 64));
        UiKit.Image(price, UiPalette.Panel, 32f);
        menu.PriceCoin = UiKit.Icon(price, "Coin", Icons.Coin, Rgba.White, new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(48, 48));
        menu.PriceText = UiKit.Label(price, "PriceText", "0", 42, UiPalette.Text, new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(200, 60), bold: true, align: TextAlign.Right);
        var captionBehaviour = panel.AddComponent<CarouselCaption>();
        captionBehaviour.Menu = menu;
        captionBehaviour.Label = caption;

        menu.BuyButton = UiKit.Button(bar, "BuyButton", "Buy", ButtonStyle.Primary, UiKit.Bottom, new Vector2(0, 70), new Vector2(440, 120), Icons.Coin).KeepIconColours();
        menu.BuyButton.Bind(ButtonBinding.Call(menu, nameof(MainMenuHandler.VehicleBuy)));
        menu.SelectionPlayButton = UiKit.Button(bar, "SelectionPlayButton", "Drive", ButtonStyle.Primary, UiKit.Bottom, new Vector2(0, 70), new Vector2(440, 120), Icons.Play);
        menu.SelectionPlayButton.Bind(ButtonBinding.Call(menu, nameof(MainMenuHandler.Selectedvehicle)));

        CustomiseControls.Build(panel, bar, menu);

        var shortcuts = panel.AddComponent<GarageShortcuts>();
        shortcuts.Previous = previous.GetComponent<UiButton>()!;
        shortcuts.Next = next.GetComponent<UiButton>()!;
        // Arrows, Tab and the pad walk every button; Left and Right on the keyboard walk only the pickers (the menu
        // scene names them) and step the carousel elsewhere and where the ring cannot move that way; Escape goes back.
        var walk = PadMenus.Walk(panel, new[] { menu.SelectionPlayButton, menu.BuyButton }.Concat(menu.SpecificationBuyButtons).ToArray(),
            new[] { menu.VehicleSelectionBack, menu.SelectionBackButton }, tab: true);
        walk.TakesSteps = true;
        walk.KeysSkip = new[] { shortcuts.Previous, shortcuts.Next };
        panel.SetActive(false);
        return panel;
    }
}
