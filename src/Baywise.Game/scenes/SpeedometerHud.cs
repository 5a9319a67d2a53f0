using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Game.Ui;

namespace Baywise.Game.Scenes;

/// <summary>
/// The speedometer's plate low down, just right of the steering controls: the speed large, its unit under it, the
/// gear beside it. Low, small and left of the vehicle's middle, so it lies over the road beside and behind the
/// vehicle, never over the bay ahead, and clear of the gear buttons and the hand that points at them at every
/// interface size.
/// </summary>
public static class SpeedometerHud
{
    public static readonly Vector2 Size = new(250, 108);

    /// <summary>Room kept under the plate, and where it starts from the window's left edge (past the steering), canvas units.</summary>
    public const float Lift = 24f, Left = 530f;

    /// <summary>
    /// Where the plate steps aside to when the bay comes under it, from the window's top left: under the level and
    /// hits badges. A bay near enough to lie low on the screen lies far from there, and one far off lies in the
    /// middle, at the horizon.
    /// </summary>
    public static readonly Vector2 Aside = new(40, -170);

    public static Speedometer Build(GameObject canvas)
    {
        var home = new Vector2(Left + Size.X / 2, Lift + Size.Y / 2);
        var panel = UiKit.Slot(canvas, "Speedometer", UiKit.BottomLeft, home, Size);
        var plate = UiKit.Image(panel, UiPalette.Panel, 26f);
        plate.OutlineColor = UiPalette.PanelEdge;
        plate.OutlineWidth = 3f;
        var left = new Vector2(0f, 0.5f);
        var value = UiKit.Label(panel, "Speed", "0", 60, UiPalette.Text, left, new Vector2(12, 14), new Vector2(146, 70), bold: true);
        var unit = UiKit.Label(panel, "Unit", "km/h", 24, UiPalette.TextMuted, left, new Vector2(12, -36), new Vector2(146, 30), bold: true);
        var rule = UiKit.Node(panel, "Rule", left, new Vector2(164, 0), new Vector2(3, 76));
        UiKit.Image(rule, UiPalette.PanelEdge);
        UiKit.Label(panel, "GearCaption", "GEAR", 29, UiPalette.TextMuted, left, new Vector2(170, 32), new Vector2(76, 36), bold: true);
        var gear = UiKit.Label(panel, "Gear", "1", 52, UiPalette.Amber, left, new Vector2(170, -14), new Vector2(76, 58), bold: true);
        panel.SetActive(false);
        // On the canvas, not on the plate: a behaviour on a hidden object would never show it again.
        return canvas.AddComponent(new Speedometer { Panel = panel, Value = value, Unit = unit, Gear = gear, Home = (UiKit.BottomLeft, home), Aside = (UiKit.TopLeft, Aside + new Vector2(Size.X, -Size.Y) / 2) });
    }
}
