namespace Baywise.Game.Progress;

/// <summary>
/// What the garage sells: the vehicles of each category in carousel order with their prices, and the shop
/// prices. A vehicle's price is also part of its save key, so prices within a category must differ.
/// </summary>
public static class GarageCatalog
{
    public static readonly string[] ModeNames = { "Hatchback", "Off-road SUV", "Quad Bike", "Auto-rickshaw", "Limousine", "Motorbike" };

    public static readonly (string Name, int Price)[][] Vehicles =
    {
        new[] { ("Hatch City", 0), ("Hatch Sport", 1200), ("Hatch Rally", 2600) },
        new[] { ("Ridgeback", 0), ("Ridgeback XL", 1800), ("Ridgeback Trail", 3200) },
        new[] { ("Quad Scout", 0), ("Quad Ranger", 1100), ("Quad Dune", 2400) },
        new[] { ("Rickshaw Classic", 0), ("Rickshaw Cargo", 900), ("Rickshaw Deluxe", 2000) },
        new[] { ("Stretch Onyx", 0), ("Stretch Pearl", 2500), ("Stretch Royale", 4000) },
        new[] { ("Street 250", 0), ("Street Cafe", 1400), ("Street Tourer", 2800) },
    };

    /// <summary>
    /// Paint colours per mode; item 0 is free and stands for the vehicle's own colour, which the garage paints
    /// instead of the value here (each vehicle of a category has its own).
    /// </summary>
    public static readonly uint[][] Paints =
    {
        new uint[] { 0xF2F2EE, 0xE2483D, 0x3A8DDE, 0x8BC34A, 0x23252A, 0xF5C518 },
        new uint[] { 0x4B5A3A, 0xF2F2EE, 0x9C2A22, 0x2E4F7A, 0xC98A3A, 0x1E1F22 },
        new uint[] { 0xE8702A, 0x2F8F4E, 0xE0C32A, 0x2B5FB8, 0xD9D9D4, 0x7A2AB8 },
        new uint[] { 0xF2C23A, 0x2A9D5C, 0x3377CC, 0xD9442E, 0x26282D, 0xF2F2EE },
        new uint[] { 0x101114, 0xF4F2EC, 0x6B6F78, 0x4A1A24, 0x1F3A5C, 0xB89A5E },
        new uint[] { 0xC8281E, 0x1E1F24, 0x2468C8, 0xF2F2EE, 0x3C8C3C, 0xF08A18 },
    };

    /// <summary>What the shop and its buy choice call each paint, by mode and item.</summary>
    public static readonly string[][] PaintNames =
    {
        new[] { OwnColour, "Ruby", "Ocean", "Lime", "Jet", "Sun" },
        new[] { OwnColour, "Chalk", "Brick", "Navy", "Sand", "Coal" },
        new[] { OwnColour, "Fern", "Mustard", "Cobalt", "Bone", "Plum" },
        new[] { OwnColour, "Leaf", "Sky", "Chilli", "Soot", "Milk" },
        new[] { OwnColour, "Pearl", "Steel", "Wine", "Midnight", "Bronze" },
        new[] { OwnColour, "Ink", "Azure", "Frost", "Moss", "Tangerine" },
    };

    public const string OwnColour = "Own colour";

    /// <summary>A paint's name, or a plain number for a category or item the lists do not name.</summary>
    public static string PaintName(int mode, int item) =>
        mode >= 0 && mode < PaintNames.Length && item >= 0 && item < PaintNames[mode].Length ? PaintNames[mode][item] : item == 0 ? OwnColour : "Paint " + (item + 1);

    public static readonly string[] RimColourNames = { "Silver", "Black", "Gold", "Red" };

    /// <summary>What each sensor item fits, by item: where its units go on the vehicle.</summary>
    public static readonly string[] SensorFits = { "Fits the front bumper: it warns of what is ahead.", "Fits the back bumper: it warns of what is behind.", "Fits both bumpers: warnings ahead and behind." };

    /// <summary>Rim colours for the quad, the rickshaw and the motorbike; the other modes use rim finishes.</summary>
    public static readonly uint[] RimColours = { 0xC9CDD2, 0x23252A, 0xE0B040, 0xD9352A };

    public static readonly string[] SensorItems = { "Front", "Back", "Both" };

    public static readonly int[] PaintPrices = { 0, 200, 300, 400, 500, 600 };
    public static readonly int[] RimsPrices = { 0, 300, 500, 700 };
    public static readonly int[] SensorPrices = { 0, 400, 800 };

    /// <summary>The prices of one shop, by item button.</summary>
    public static int[] Prices(ShopFamily family) => family switch
    {
        ShopFamily.Paint => PaintPrices,
        ShopFamily.Rims => RimsPrices,
        _ => SensorPrices,
    };
}
