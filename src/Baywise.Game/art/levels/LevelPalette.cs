using Baywise.Engine;

namespace Baywise.Game.Art;

/// <summary>
/// The flat colours every level's props and scenery are drawn in, as one palette: the whole level's solid colours
/// then cost one draw call. Paint colours are a little brighter than the real thing, so they read under night light.
/// </summary>
internal static class LevelPalette
{
    public const int Orange = 0, White = 1, Dark = 2, Concrete = 3, DarkGrey = 4, Yellow = 5, Red = 6, Rubber = 7, Steel = 8,
        Glass = 9, Wood = 10, Straw = 11, StrawDark = 12, Leaf = 13, LeafDark = 14, Soil = 15, Terracotta = 16, Brick = 17,
        Cream = 18, Stone = 19, Navy = 20, Teal = 21, Green = 22, Blue = 23, RustRed = 24, Amber = 25, Purple = 26, Pink = 27,
        Silver = 28, Lens = 29, TailLamp = 30, FruitOrange = 31, FruitGreen = 32, FruitRed = 33, Linen = 34, Gold = 35,
        LineWhite = 36, LineYellow = 37, Bark = 38, BarnRed = 39, Slate = 40, Sand = 41, WetStone = 42, Hedge = 43,
        PaleBlue = 44, Olive = 45, Charcoal = 46, Plaster = 47;

    public static Palette New() => new("level props",
        Rgba.FromHex(0xF26A1B), Rgba.FromHex(0xF2F2EE), Rgba.FromHex(0x1E1F22), Rgba.FromHex(0x9C9B95), Rgba.FromHex(0x55585C),
        Rgba.FromHex(0xF2C230), Rgba.FromHex(0xD0302A), Rgba.FromHex(0x161616), Rgba.FromHex(0x8A9097), Rgba.FromHex(0x1A2430),
        Rgba.FromHex(0x8A5A36), Rgba.FromHex(0xDDB85E), Rgba.FromHex(0xA8843C), Rgba.FromHex(0x4A8A3E), Rgba.FromHex(0x2E5E2C),
        Rgba.FromHex(0x4A3626), Rgba.FromHex(0xB0603A), Rgba.FromHex(0x9A4A38), Rgba.FromHex(0xE6DCC4), Rgba.FromHex(0xA8A59C),
        Rgba.FromHex(0x1E3358), Rgba.FromHex(0x2F7F7A), Rgba.FromHex(0x3E8E4A), Rgba.FromHex(0x2F6DB5), Rgba.FromHex(0xA33A2A),
        Rgba.FromHex(0xE08A26), Rgba.FromHex(0x6A3A8A), Rgba.FromHex(0xD45A8A), Rgba.FromHex(0xC4C8CE), Rgba.FromHex(0xE8E4D6),
        Rgba.FromHex(0x9A1A14), Rgba.FromHex(0xF0A020), Rgba.FromHex(0x7AB040), Rgba.FromHex(0xD03A2A), Rgba.FromHex(0xEEE4C8),
        Rgba.FromHex(0xC9A040), Rgba.FromHex(0xEDEBE2), Rgba.FromHex(0xF0C02A), Rgba.FromHex(0x5A4030), Rgba.FromHex(0x9C2E26),
        Rgba.FromHex(0x3C434C), Rgba.FromHex(0xC8B48A), Rgba.FromHex(0x4A4C4E), Rgba.FromHex(0x2F5A2A), Rgba.FromHex(0x9CC4E4),
        Rgba.FromHex(0x6B7A3A), Rgba.FromHex(0x2A2C30), Rgba.FromHex(0xD8CDB4));

    /// <summary>Body colours of parked cars and scooters, picked by a prop's variant.</summary>
    public static readonly int[] CarPaints = { Silver, Blue, Red, White, Charcoal, Green, Amber, Navy, Teal };
}
