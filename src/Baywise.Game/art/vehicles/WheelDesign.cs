namespace Baywise.Game.Art;

/// <summary>
/// A wheel's size and look: tyre radius and width, the rim's outer radius, the rim face, knobbly tread for off-road,
/// and a round crown for a bike's tyre.
/// </summary>
internal readonly record struct WheelDesign(float Radius, float Width, float RimRadius, int Spokes, RimStyle Style = RimStyle.Spokes,
    bool Knobbly = false, bool Round = false);
