namespace Baywise.Game.Scenes;

/// <summary>
/// What the garage sells: the vehicles of each category in carousel order with their prices, and the shop
/// prices. A vehicle's price is also part of its save key, so prices within a category must differ.
/// </summary>
public static class GarageCatalog
{
    public static readonly string[] ModeNames = { "City Hatch", "Off-road SUV", "Quad Bike", "Auto-rickshaw", "Limousine", "Motorbike" };

    public static readonly (string Name, int Price)[][] Vehicles =
    {
        new[] { ("Hatch City", 0), ("Hatch Sport", 1200), ("Hatch Rally", 2600) },
        new[] { ("Ridgeback", 0), ("Ridgeback XL", 1800), ("Ridgeback Trail", 3200) },
        new[] { ("Quad Scout", 0), ("Quad Ranger", 1100), ("Quad Dune", 2400) },
        new[] { ("Rickshaw Classic", 0), ("Rickshaw Cargo", 900), ("Rickshaw Deluxe", 2000) },
        new[] { ("Stretch Onyx", 0), ("Stretch Pearl", 2500), ("Stretch Royale", 4000) },
        new[] { ("Street 250", 0), ("Street Cafe", 1400), ("Street Tourer", 2800) },
    };

    public static readonly int[] PaintPrices = { 0, 200, 300, 400, 500, 600 };
    public static readonly int[] RimsPrices = { 0, 300, 500, 700 };
    public static readonly int[] SensorPrices = { 0, 400, 800 };
}
