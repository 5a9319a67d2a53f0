namespace Baywise.Game.Progress;

/// <summary>
/// One vehicle category, the game's "mode": everything that differs from one category to the next, so that the
/// menu, the garage, the shops and the level scene look it up here instead of choosing among the categories.
/// </summary>
public sealed record VehicleMode
{
    /// <summary>The category's position in the table, which is its mode index in the save.</summary>
    public required int Index { get; init; }

    /// <summary>The name on its mode card and its garage.</summary>
    public required string Name { get; init; }

    /// <summary>The place its levels are set in, for a level whose file names no theme the art knows.</summary>
    public required string Theme { get; init; }

    public required ModeKeys Keys { get; init; }

    /// <summary>The garage's vehicles in carousel order with their prices (a price is also part of the lock key).</summary>
    public required IReadOnlyList<(string Name, int Price)> Vehicles { get; init; }

    /// <summary>The paint colours of its shop, item 0 free.</summary>
    public required IReadOnlyList<uint> Paints { get; init; }

    /// <summary>Rims change by texture (a finish) when set, otherwise by colour.</summary>
    public required bool RimsByTexture { get; init; }

    public required VehicleBody Body { get; init; }

    /// <summary>Which of the garage's display spots (camera poses, framing, picker slides) shows it.</summary>
    public required int Stage { get; init; }

    /// <summary>Shown on the quay in the garage and driven over water in its levels, rather than indoors and on land.</summary>
    public bool Waterside { get; init; }

    /// <summary>Its first levels bring the controls in one at a time.</summary>
    public bool TeachesControls { get; init; }

    /// <summary>The folder of its level files under the levels root.</summary>
    public string LevelFolder => "mode" + Index.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
