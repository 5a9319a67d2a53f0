namespace Baywise.Engine;

/// <summary>A text label drawn inside its rectangle; long text wraps at word breaks when <see cref="Wrap"/> is set.</summary>
public sealed class UiText : Component
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 40f;
    public Rgba Color { get; set; } = Rgba.White;
    public bool Bold { get; set; }
    public TextAlign Align { get; set; } = TextAlign.Center;
    public TextAlign VerticalAlign { get; set; } = TextAlign.Center;
    public bool Wrap { get; set; }
    public Rgba? ShadowColor { get; set; }
}
