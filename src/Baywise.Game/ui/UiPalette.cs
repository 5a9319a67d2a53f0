using Baywise.Engine;

namespace Baywise.Game.Ui;

/// <summary>The interface's colours in one place.</summary>
public static class UiPalette
{
    public static readonly Rgba Night = Rgba.FromHex(0x0E1626);
    /// <summary>Cards and plates: opaque, so what lies beneath never reads through them.</summary>
    public static readonly Rgba Panel = Rgba.FromHex(0x15203A);
    public static readonly Rgba PanelEdge = Rgba.FromHex(0x3B4C74);
    public static readonly Rgba Dim = Rgba.FromHex(0x050810, 0.72f);
    public static readonly Rgba Amber = Rgba.FromHex(0xFFB627);
    public static readonly Rgba AmberDeep = Rgba.FromHex(0xF08A12);
    public static readonly Rgba Slate = Rgba.FromHex(0x2B3856);
    public static readonly Rgba SlateDeep = Rgba.FromHex(0x1F2940);
    /// <summary>A warning light on the dark: sensor bars, hit marks. Text never sits on it; see <see cref="Alarm"/>.</summary>
    public static readonly Rgba Red = Rgba.FromHex(0xE4572E);

    /// <summary>The red that carries light text (a danger button, the hit notice, a failing save): 5:1 against <see cref="Text"/>.</summary>
    public static readonly Rgba Alarm = Rgba.FromHex(0xB93A26);
    public static readonly Rgba Teal = Rgba.FromHex(0x2EC4B6);

    /// <summary>A picked row's fill under light and muted text (4.5:1 for <see cref="TextMuted"/>); edged in <see cref="Teal"/>.</summary>
    public static readonly Rgba TealDeep = Rgba.FromHex(0x0C4E48);
    public static readonly Rgba Text = Rgba.FromHex(0xF4F1EA);
    public static readonly Rgba TextMuted = Rgba.FromHex(0xA9B4CC);
    public static readonly Rgba TextDark = Rgba.FromHex(0x1A1408);
    public static readonly Rgba Shadow = Rgba.FromHex(0x000000, 0.45f);

    /// <summary>The plate behind text over the 3D view (see <see cref="UiKit.Plated"/>): dark enough for light text on a white sky.</summary>
    public static readonly Rgba Plate = Rgba.FromHex(0x0E1626, 0.9f);
}
