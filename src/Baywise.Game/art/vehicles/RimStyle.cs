namespace Baywise.Game.Art;

/// <summary>How a rim's face is made.</summary>
internal enum RimStyle
{
    /// <summary>Straight alloy spokes.</summary>
    Spokes,

    /// <summary>Spokes in close pairs.</summary>
    Twin,

    /// <summary>A pressed steel disc with round holes.</summary>
    Steel,

    /// <summary>Thin laced wire spokes, for bikes.</summary>
    Wire,
}
