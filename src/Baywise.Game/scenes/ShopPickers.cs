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
    const float Width = 340, Item = 150, Gap = 16, Title = 64;

    /// <summary>The pickers' canvas and dock; each category's pickers are built into it by <see cref="BuildMode"/>.</summary>
    public static GameObject Build(Scene scene, MainMenuHandler menu)
    {
        var canvas = UiKit.Canvas(scene, "PickerCanvas", sortOrder: 1);
        var scaling = canvas.GetComponent<Canvas>()!;
        scaling.FitInside = false;
        scaling.Match = 1f;
        // The canvas holds one column at the right: the interface size grows it as far as the column has room,
        // which a 4:3 window has although the whole reference layout would not fit its width.
        scaling.Room = new Vector2(Width + 120, 1080 * Canvas.LeastShown);
        var dock = UiKit.Stretch(canvas, "PickerDock");
        SensorPreview.Build(canvas, menu);
        dock.GetComponent<RectTransform>()!.SizeDelta = new Vector2(-80, 0);
        menu.ColorPicker = new RectTransform[VehicleModes.Count];
        menu.SensorsPicker = new RectTransform[VehicleModes.Count];
        menu.RimsPicker = new RectTransform[VehicleModes.Count];
        return dock;
    }

    /// <summary>A category's three pickers, and the looks and prices its shops start from.</summary>
    public static void BuildMode(GameObject dock, MainMenuHandler menu, ModeGarage garage)
    {
        var mode = garage.Mode;
        int m = mode.Index;
        menu.ColorPicker[m] = Picker(dock, menu, mode, ShopFamily.Paint, garage.Paint, CloseUpPoses.PaintEnd);
        menu.SensorsPicker[m] = Picker(dock, menu, mode, ShopFamily.Sensors, garage.Sensors, CloseUpPoses.SensorsEnd);
        menu.RimsPicker[m] = Picker(dock, menu, mode, ShopFamily.Rims, garage.Rims, CloseUpPoses.RimsEnd(mode.Stage));
        // Reads the buttons that Picker has just stored in garage.Paint, so it has to come after
        // the paint picker is built. Item 0's swatch is the one kept.
        garage.OwnSwatch = garage.Paint.Buttons[0].FindChild("Face")!.GetComponent<UiImage>();
        garage.Paints = mode.Paints.Select(c => Rgba.FromHex(c)).ToArray();
        // Only one of the two rim lists is set, by the same test Face uses to draw the items, so
        // the picker and the garage's looks agree.
        if (mode.RimsByTexture)
            garage.RimTextures = RimFinishes.Textures;
        else
            garage.RimColours = Array.ConvertAll(GarageCatalog.RimColours, c => Rgba.FromHex(c));
    }

    /// <summary>A column anchored to the top right whose pivot puts its slide end 300 units above the bottom.</summary>
    static RectTransform Picker(GameObject dock, MainMenuHandler menu, VehicleMode mode, ShopFamily family, ModeGarage.ShopItems items, Vector2 end)
    {
        var prices = GarageCatalog.Prices(family);
        int count = prices.Length;
        // Rounds up, so an odd last item still gets a row: 5 items make 3 rows and a height of 64
        // + 3 × 156 + 20 = 552.
        int rows = (count + 1) / 2;
        float height = Title + rows * (Item + Gap) + 20;
        // At the slide's end the pivot lies 1080 + end.Y above the screen's bottom, and the
        // column's lower edge should lie at 300, so the pivot must be the difference above that
        // edge, as a share of the height. With end.Y at -500 and a height of 552 that is 280 /
        // 552, about 0.51. The result may pass 1, which puts the pivot above the column.
        float pivotY = (1080f + end.Y - 300f) / height;
        var go = UiKit.Node(dock, $"{family}Picker{mode.Index}", UiKit.TopRight, Vector2.Zero, new Vector2(Width, height));
        go.SetActive(false);
        var rect = go.GetComponent<RectTransform>()!;
        rect.Pivot = new Vector2(1f, pivotY);
        var image = UiKit.Image(go, UiPalette.Panel, 28f, catchesTouches: true);
        image.OutlineColor = UiPalette.PanelEdge;
        image.OutlineWidth = 3f;
        UiKit.Label(go, "Title", family.ToString(), 40, UiPalette.Text, UiKit.Top, new Vector2(0, -12), new Vector2(Width, 50), bold: true);

        var buttons = new GameObject[count];
        for (int i = 0; i < count; i++)
        {
            // Even items go left and odd ones right, 78 from the middle. The division i / 2 is
            // between integers and must happen before the multiplication, as it gives the row:
            // item 3 lands at 78, -64 - 78 - 156 = -298.
            var position = new Vector2((i % 2 == 0 ? -1 : 1) * (Item + Gap) / 2f, -Title - (Item + Gap) / 2f - i / 2 * (Item + Gap));
            buttons[i] = ItemButton(go, menu, mode, family, i, prices[i], position);
        }
        items.Buttons = buttons;
        return rect;
    }

    static GameObject ItemButton(GameObject picker, MainMenuHandler menu, VehicleMode mode, ShopFamily family, int i, int price, Vector2 position)
    {
        var item = UiKit.Slot(picker, $"{family}Item{mode.Index}_{i}", UiKit.Top, position, new Vector2(Item, Item));
        var image = UiKit.Image(item, UiPalette.Slate, 22f, catchesTouches: true);
        image.BottomColor = UiPalette.SlateDeep;
        var button = item.AddComponent<UiButton>();
        Face(item, mode, family, i);
        string name = ShopItemNames.Label(mode.Index, family, i);
        UiKit.Label(item, "Name", name, TextLayout.LeastSize, UiPalette.TextMuted, UiKit.Bottom, new Vector2(0, 6), new Vector2(Item - 4, 34));

        // The lock look lets the item show through (its colour, its rim, which end it fits) and keeps its name
        // above the price, so a locked item says what it is as well as what it costs.
        var shade = UiKit.Stretch(item, "LockShade");
        UiKit.Image(shade, Rgba.FromHex(0x05080F, 0.45f), 22f);
        UiKit.Icon(shade, "Lock", Icons.Lock, UiPalette.Text, UiKit.TopRight, new Vector2(-22, -22), new Vector2(36, 36));
        var tag = UiKit.Slot(shade, "Tag", UiKit.Bottom, new Vector2(0, 4), new Vector2(Item - 4, 66));
        UiKit.Image(tag, Rgba.FromHex(0x05080F, 0.8f), 14f);
        UiKit.Label(tag, "Name", name, TextLayout.LeastSize, UiPalette.Text, UiKit.Top, new Vector2(0, -2), new Vector2(Item - 6, 32));
        UiKit.Label(tag, "Price", price.ToString(CultureInfo.InvariantCulture), 26, UiPalette.Amber, UiKit.Bottom, new Vector2(0, 2), new Vector2(Item - 16, 30), bold: true);
        var unlock = UiKit.Stretch(item, $"{family}Lock{mode.Index}_{i}");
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

    static void Face(GameObject item, VehicleMode mode, ShopFamily family, int i)
    {
        var face = UiKit.Slot(item, "Face", UiKit.Centre, new Vector2(0, 12), new Vector2(80, 80));
        switch (family)
        {
            case ShopFamily.Paint:
                // The items are counted from the price list, so the mode needs at least as many
                // paints as there are paint prices, or this index runs out of range.
                var swatch = UiKit.Image(face, Rgba.FromHex(mode.Paints[i]));
                swatch.Ellipse = true;
                swatch.OutlineColor = Rgba.White.WithAlpha(0.6f);
                swatch.OutlineWidth = 3f;
                break;
            case ShopFamily.Rims:
                var rim = UiKit.Image(face, mode.RimsByTexture ? Rgba.White : Rgba.FromHex(GarageCatalog.RimColours[i]),
                    texture: mode.RimsByTexture ? RimFinishes.Textures[i] : null);
                rim.Ellipse = true;
                rim.OutlineColor = Rgba.FromHex(0x111111);
                rim.OutlineWidth = 10f;
                break;
            default:
                UiKit.Icon(face, "Car", Silhouettes.For(mode.Body), UiPalette.Text, UiKit.Centre, Vector2.Zero, new Vector2(80, 40));
                // Item 0 fits the front, 1 the back and 2 both, so each dot is left out for just
                // one item. The front dot sits at the right edge and the back dot at the left.
                if (i != 1)
                    UiKit.Icon(face, "FrontWave", Icons.Dot, UiPalette.Teal, new Vector2(1, 0.5f), new Vector2(6, 0), new Vector2(14, 14));
                if (i != 0)
                    UiKit.Icon(face, "BackWave", Icons.Dot, UiPalette.Teal, new Vector2(0, 0.5f), new Vector2(-6, 0), new Vector2(14, 14));
                break;
        }
    }
}
