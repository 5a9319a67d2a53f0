using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Art;
using Baywise.Game.Menu;
using Baywise.Game.Ui;
using Baywise.Game.Progress;

namespace Baywise.Game.Scenes;

/// <summary>
/// The mode panel: a card for every category, each locked until the menu start opens it, with a hint hand above it.
/// A card's child 1 is its lock badge.
/// </summary>
public static class ModePanel
{
    static readonly Vector2 CardSize = new(470, 300);

    public static GameObject Build(GameObject canvas, MainMenuHandler menu, ButtonsAnimations animations)
    {
        var panel = UiKit.Stretch(canvas, "ModsPannel");
        UiKit.Label(panel, "Heading", "Choose your ride", 76, UiPalette.Text, UiKit.Top, new Vector2(0, -70), new Vector2(1200, 110), bold: true)
            .ShadowColor = UiPalette.Shadow;

        var grid = UiKit.Slot(panel, "Grid", UiKit.Centre, new Vector2(0, -40), new Vector2(1560, 680));
        int count = VehicleModes.Count;
        var modes = new GameObject[count];
        var hands = new GameObject[count];
        for (int i = 0; i < count; i++)
        {
            var (position, scale) = CardPlace(i, count);
            modes[i] = Card(grid, VehicleModes.All[i], position, scale);
            modes[i].Bind(ButtonBinding.Call(menu, nameof(MainMenuHandler.ModsSelction), i));
            modes[i].Bind(ButtonBinding.Call(menu, nameof(MainMenuHandler.CheckVehicleLockorNot)));
            // Above the card, pointing down at its top edge, clear of the stars in its corner.
            hands[i] = UiKit.Icon(grid, "ModeHand" + i, Icons.Hand, UiPalette.Amber, UiKit.Centre, position + new Vector2(0, 195) * scale, new Vector2(110, 110) * scale);
            UiMotion.Bob(hands[i]);
            hands[i].SetActive(false);
        }
        menu.LockModes = modes;
        menu.ModeHands = hands;

        var back = UiKit.Button(panel, "ModeBackButton", "Back", ButtonStyle.Quiet, UiKit.TopLeft, new Vector2(180, -80), new Vector2(280, 100), Icons.Back);
        back.Bind(ButtonBinding.SetActive(panel, false));
        back.Bind(ButtonBinding.SetActive(menu.MainMenuPannel, true));
        back.Bind(ButtonBinding.Call(animations, nameof(ButtonsAnimations.ModeBackButtonFun)));
        PadMenus.Walk(panel, back: new[] { back });
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Three cards a row in two rows, as the six categories have it; more rows, smaller, for more categories, so
    /// that all of them stay inside the grid.
    /// </summary>
    static (Vector2 Position, float Scale) CardPlace(int i, int count)
    {
        const int Columns = 3;
        int rows = Math.Max(2, (count + Columns - 1) / Columns);
        float scale = 2f / rows, pitch = 340f * scale;
        int row = i / Columns;
        return (new Vector2((i % Columns - 1) * 520f, ((rows - 1) / 2f - row) * pitch), scale);
    }

    static GameObject Card(GameObject grid, VehicleMode mode, Vector2 position, float scale)
    {
        // The card pulses by its own scale, so a smaller card sits in a scaled holder.
        var holder = UiKit.Slot(grid, "ModeHolder" + mode.Index, UiKit.Centre, position, CardSize);
        holder.Transform.LocalScale = new Vector3(scale, scale, 1);
        var card = UiKit.Slot(holder, "Mode" + mode.Index, UiKit.Centre, Vector2.Zero, CardSize);
        var image = UiKit.Image(card, UiPalette.Slate, 30f);
        image.BottomColor = UiPalette.SlateDeep;
        image.OutlineColor = UiPalette.PanelEdge;
        image.OutlineWidth = 3f;
        card.AddComponent(new UiButton { Interactable = false });
        UiMotion.Pulse(card).Enabled = false;

        var face = UiKit.Stretch(card, "Face");
        UiKit.Icon(face, "Picture", Silhouettes.For(mode.Body), UiPalette.Text, UiKit.Centre, new Vector2(0, 30), new Vector2(260, 130));
        UiKit.Label(face, "Name", mode.Name, 46, UiPalette.Text, UiKit.Bottom, new Vector2(0, 40), new Vector2(440, 70), bold: true);

        ModeStarsBadge.Attach(face, mode.Index);
        var badge = UiKit.Stretch(card, "LockBadge");
        UiKit.Image(badge, Rgba.FromHex(0x05080F, 0.62f), 30f);
        UiKit.Icon(badge, "Lock", Icons.Lock, UiPalette.Text, UiKit.Centre, new Vector2(0, 20), new Vector2(110, 110));
        return card;
    }
}
