using System.Globalization;
using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Art;
using Baywise.Game.Menu;
using Baywise.Game.Progress;
using Baywise.Game.Ui;

namespace Baywise.Game.Scenes;

/// <summary>
/// The paint, sensor and rims pickers of every mode: a column of item buttons at the right of the screen that
/// slides down into view. Their canvas follows the window's height, so the slide's start lies above the screen
/// and its end on it at any window size. An item's children 2 and 3 are its lock overlay and the overlay's button.
/// </summary>
public static class ShopPickers
{
    const float Width = 340, Item = 140, Gap = 16, Title = 64;

    public static void Build(Scene scene, MainMenuHandler menu)
    {
        var canvas = UiKit.Canvas(scene, "PickerCanvas", sortOrder: 1);
        var scaling = canvas.GetComponent<Canvas>()!;
        scaling.FitInside = false;
        scaling.Match = 1f;
        var dock = UiKit.Stretch(canvas, "PickerDock");
        dock.GetComponent<RectTransform>()!.SizeDelta = new Vector2(-80, 0);

        menu.ColorPicker = new RectTransform[SaveKeys.ModeCount];
        menu.SensorsPicker = new RectTransform[SaveKeys.ModeCount];
        menu.RimsPicker = new RectTransform[SaveKeys.ModeCount];
        for (int m = 0; m < SaveKeys.ModeCount; m++)
        {
            menu.ColorPicker[m] = Picker(dock, menu, m, ShopFamily.Paint, GarageCatalog.PaintPrices.Length, CloseUpPoses.PaintEnd);
            menu.SensorsPicker[m] = Picker(dock, menu, m, ShopFamily.Sensors, GarageCatalog.SensorPrices.Length, CloseUpPoses.SensorsEnd);
            menu.RimsPicker[m] = Picker(dock, menu, m, ShopFamily.Rims, GarageCatalog.RimsPrices.Length, CloseUpPoses.RimsEnd(m));
        }
        menu.CarColors = Colours(0);
        menu.ParadoColors = Colours(1);
        menu.QuardBikeColors = Colours(2);
        menu.TukTukColors = Colours(3);
        menu.LimousineColors = Colours(4);
        menu.BikeColors = Colours(5);
        menu.MiniCoopRimsTextures = RimFinishes.Textures;
        menu.ParadoRimsTextures = RimFinishes.Textures;
        menu.LimousineRims = RimFinishes.Textures;
        var rimColours = Array.ConvertAll(GarageCatalog.RimColours, c => Rgba.FromHex(c));
        menu.QuardBikeRims = rimColours;
        menu.TukTukRims = rimColours;
        menu.BikeRims = rimColours;
    }

    static Rgba[] Colours(int mode) => Array.ConvertAll(GarageCatalog.Paints[mode], c => Rgba.FromHex(c));

    /// <summary>A column anchored to the top right whose pivot puts its slide end 300 units above the bottom.</summary>
    static RectTransform Picker(GameObject dock, MainMenuHandler menu, int mode, ShopFamily family, int count, Vector2 end)
    {
        int rows = (count + 1) / 2;
        float height = Title + rows * (Item + Gap) + 20;
        float pivotY = (1080f + end.Y - 300f) / height;
        var go = UiKit.Node(dock, $"{family}Picker{mode}", UiKit.TopRight, Vector2.Zero, new Vector2(Width, height));
        var rect = go.GetComponent<RectTransform>()!;
        rect.Pivot = new Vector2(1f, pivotY);
        var image = UiKit.Image(go, UiPalette.Panel, 28f, catchesTouches: true);
        image.OutlineColor = UiPalette.PanelEdge;
        image.OutlineWidth = 3f;
        UiKit.Label(go, "Title", family.ToString(), 40, UiPalette.Text, UiKit.Top, new Vector2(0, -12), new Vector2(Width, 50), bold: true);

        var buttons = new GameObject[count];
        var prices = Prices(family);
        for (int i = 0; i < count; i++)
        {
            var position = new Vector2((i % 2 == 0 ? -1 : 1) * (Item + Gap) / 2f, -Title - (Item + Gap) / 2f - i / 2 * (Item + Gap));
            buttons[i] = ItemButton(go, menu, mode, family, i, prices[i], position);
        }
        Assign(menu, mode, family, buttons, (int[])prices.Clone());
        go.SetActive(false);
        return rect;
    }

    static GameObject ItemButton(GameObject picker, MainMenuHandler menu, int mode, ShopFamily family, int i, int price, Vector2 position)
    {
        var item = UiKit.Slot(picker, $"{family}Item{mode}_{i}", UiKit.Top, position, new Vector2(Item, Item));
        var image = UiKit.Image(item, UiPalette.Slate, 22f, catchesTouches: true);
        image.BottomColor = UiPalette.SlateDeep;
        var button = item.AddComponent<UiButton>();
        Face(item, mode, family, i);
        UiKit.Label(item, "Name", Name(mode, family, i), 24, UiPalette.TextMuted, UiKit.Bottom, new Vector2(0, 8), new Vector2(Item, 30));

        var shade = UiKit.Stretch(item, "LockShade");
        UiKit.Image(shade, Rgba.FromHex(0x05080F, 0.7f), 22f);
        UiKit.Icon(shade, "Lock", Icons.Lock, UiPalette.Text, UiKit.Centre, new Vector2(0, 14), new Vector2(56, 56));
        UiKit.Label(shade, "Price", price.ToString(CultureInfo.InvariantCulture), 28, UiPalette.Amber, UiKit.Bottom, new Vector2(0, 10), new Vector2(Item, 34), bold: true);
        var unlock = UiKit.Stretch(item, $"{family}Lock{mode}_{i}");
        UiKit.Image(unlock, Rgba.Clear, catchesTouches: true);
        var buy = unlock.AddComponent<UiButton>();
        bool free = price == 0;
        shade.SetActive(!free);
        unlock.SetActive(!free);
        button.Interactable = free;
        image.CatchesTouches = free;

        switch (family)
        {
            case ShopFamily.Paint:
                button.Bind(ButtonBinding.Call(menu, nameof(MainMenuHandler.SelectedColour), i));
                buy.Bind(ButtonBinding.Call(menu, nameof(MainMenuHandler.BuyColor), i));
                break;
            case ShopFamily.Rims:
                button.Bind(ButtonBinding.Call(menu, nameof(MainMenuHandler.SelectedRims), i));
                buy.Bind(ButtonBinding.Call(menu, nameof(MainMenuHandler.BuyRims), i));
                break;
            default:
                button.Bind(ButtonBinding.Call(menu, nameof(MainMenuHandler.SensorsWorking), i + 1));
                buy.Bind(ButtonBinding.Call(menu, nameof(MainMenuHandler.BuySensors), i));
                break;
        }
        return item;
    }

    static void Face(GameObject item, int mode, ShopFamily family, int i)
    {
        var face = UiKit.Slot(item, "Face", UiKit.Centre, new Vector2(0, 12), new Vector2(80, 80));
        switch (family)
        {
            case ShopFamily.Paint:
                var swatch = UiKit.Image(face, Rgba.FromHex(GarageCatalog.Paints[mode][i]));
                swatch.Ellipse = true;
                swatch.OutlineColor = Rgba.White.WithAlpha(0.6f);
                swatch.OutlineWidth = 3f;
                break;
            case ShopFamily.Rims:
                var rim = UiKit.Image(face, mode is 0 or 1 or 4 ? Rgba.White : Rgba.FromHex(GarageCatalog.RimColours[i]),
                    texture: mode is 0 or 1 or 4 ? RimFinishes.Textures[i] : null);
                rim.Ellipse = true;
                rim.OutlineColor = Rgba.FromHex(0x111111);
                rim.OutlineWidth = 10f;
                break;
            default:
                UiKit.Icon(face, "Car", Silhouettes.ForMode(mode), UiPalette.Text, UiKit.Centre, Vector2.Zero, new Vector2(80, 40));
                if (i != 1)
                    UiKit.Icon(face, "FrontWave", Icons.Dot, UiPalette.Teal, new Vector2(1, 0.5f), new Vector2(6, 0), new Vector2(14, 14));
                if (i != 0)
                    UiKit.Icon(face, "BackWave", Icons.Dot, UiPalette.Teal, new Vector2(0, 0.5f), new Vector2(-6, 0), new Vector2(14, 14));
                break;
        }
    }

    static string Name(int mode, ShopFamily family, int i) => family switch
    {
        ShopFamily.Paint => "",
        ShopFamily.Rims => mode is 0 or 1 or 4 ? RimFinishes.Names[i] : "",
        _ => GarageCatalog.SensorItems[i],
    };

    static int[] Prices(ShopFamily family) => family switch
    {
        ShopFamily.Paint => GarageCatalog.PaintPrices,
        ShopFamily.Rims => GarageCatalog.RimsPrices,
        _ => GarageCatalog.SensorPrices,
    };

    static void Assign(MainMenuHandler menu, int mode, ShopFamily family, GameObject[] buttons, int[] prices)
    {
        switch (mode, family)
        {
            case (0, ShopFamily.Paint): menu.CooperColorsButton = buttons; menu.CooperColorPrice = prices; break;
            case (0, ShopFamily.Rims): menu.CooperRimsButton = buttons; menu.CooperRimsPrice = prices; break;
            case (0, _): menu.CooperSensorButton = buttons; menu.CooperSensorPrice = prices; break;
            case (1, ShopFamily.Paint): menu.ParadoColorsButton = buttons; menu.ParadoColorPrice = prices; break;
            case (1, ShopFamily.Rims): menu.ParadoRimsButton = buttons; menu.ParadoRimsPrice = prices; break;
            case (1, _): menu.ParadoSensorButton = buttons; menu.ParadoSensorPrice = prices; break;
            case (2, ShopFamily.Paint): menu.QuardBikeColorsButton = buttons; menu.QuardBikeColorPrice = prices; break;
            case (2, ShopFamily.Rims): menu.QuardBikeRimsButton = buttons; menu.QuardBikeRimsPrice = prices; break;
            case (2, _): menu.QuardBikeSensorButton = buttons; menu.QuardBikeSensorPrice = prices; break;
            case (3, ShopFamily.Paint): menu.TukTukColorsButton = buttons; menu.TukTukColorPrice = prices; break;
            case (3, ShopFamily.Rims): menu.TukTukRimsButton = buttons; menu.TukTukRimsPrice = prices; break;
            case (3, _): menu.TukTukSensorButton = buttons; menu.TukTukSensorPrice = prices; break;
            case (4, ShopFamily.Paint): menu.LimousineColorsButton = buttons; menu.LimousineColorPrice = prices; break;
            case (4, ShopFamily.Rims): menu.LimousineRimsButton = buttons; menu.LimousineRimsPrice = prices; break;
            case (4, _): menu.LimousineSensorButton = buttons; menu.LimousineSensorPrice = prices; break;
            case (5, ShopFamily.Paint): menu.BikeColorsButton = buttons; menu.BikeColorPrice = prices; break;
            case (5, ShopFamily.Rims): menu.BikeRimsButton = buttons; menu.BikeRimsPrice = prices; break;
            default: menu.BikeSensorButton = buttons; menu.BikeSensorPrice = prices; break;
        }
    }
}
