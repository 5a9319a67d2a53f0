namespace Baywise.Engine;

/// <summary>
/// A text label drawn inside its rectangle. It never leaves it: text too big for the box is drawn smaller, down to
/// <see cref="MinFontSize"/>, then wrapped onto more lines where the box is tall enough, and what still does not
/// fit ends in an ellipsis (see <see cref="TextLayout"/>). Long text wraps at word breaks from the start when
/// <see cref="Wrap"/> is set.
/// </summary>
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

    /// <summary>
    /// A rounded box of this colour drawn right behind the text's lines (see <see cref="TextLayout.PlateMargin"/>):
    /// text over the 3D view gets one, so it reads on sky, sand and grey walls alike and its ground is known.
    /// </summary>
    public Rgba? Plate { get; set; }

    /// <summary>The smallest size the text may shrink to; by default <see cref="TextLayout.DefaultMinShare"/> of its size.</summary>
    public float? MinFontSize { get; set; }

    public float SmallestSize => MathF.Min(FontSize, MinFontSize ?? FontSize * TextLayout.DefaultMinShare);
}
