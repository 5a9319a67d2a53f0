namespace Baywise.Engine;

/// <summary>A light: directional along its object's +Z, or a point light with a range.</summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; } = LightKind.Directional;
    public Rgba Color { get; set; } = Rgba.White;
    public float Intensity { get; set; } = 1f;
    public float Range { get; set; } = 10f;
}
