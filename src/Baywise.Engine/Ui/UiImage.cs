namespace Baywise.Engine;

/// <summary>
/// A filled rectangle, rounded rectangle or ellipse, optionally textured and with a vertical gradient. With
/// <see cref="CatchesTouches"/> it takes pointer presses, so it blocks what lies beneath.
/// </summary>
public sealed class UiImage : Component
{
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>When set, the colour at the bottom edge; the fill blends from <see cref="Color"/> at the top.</summary>
    public Rgba? BottomColor { get; set; }

    public Texture? Texture { get; set; }
    public float CornerRadius { get; set; }
    public bool Ellipse { get; set; }
    public Rgba OutlineColor { get; set; } = Rgba.Clear;
    public float OutlineWidth { get; set; }
    public bool CatchesTouches { get; set; } = true;
    public bool PreserveAspect { get; set; }
}
