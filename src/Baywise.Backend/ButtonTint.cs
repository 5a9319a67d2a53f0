using Baywise.Engine;

namespace Baywise.Backend;

/// <summary>How a button's own image shows its state: lighter under the pointer, darker while held, grey when disabled.</summary>
internal static class ButtonTint
{
    public static Rgba Apply(Rgba c, ButtonState state) => state switch
    {
        ButtonState.Hovered => Rgba.Lerp(c, Rgba.White.WithAlpha(c.A), 0.14f),
        ButtonState.Pressed => c.Scaled(0.78f),
        ButtonState.Disabled => Grey(c),
        _ => c,
    };

    static Rgba Grey(Rgba c)
    {
        float luminance = 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
        var grey = new Rgba(luminance, luminance, luminance, c.A * 0.6f);
        return Rgba.Lerp(c with { A = grey.A }, grey, 0.8f);
    }
}
