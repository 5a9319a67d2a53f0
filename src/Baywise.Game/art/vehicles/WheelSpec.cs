namespace Baywise.Game.Art;

/// <summary>A wheel's size and look: tyre radius and width, the rim's outer radius, and the rim face.</summary>
internal readonly record struct WheelSpec(float Radius, float Width, float RimRadius, int Spokes, RimStyle Style = RimStyle.Spokes, bool Knobbly = false);
