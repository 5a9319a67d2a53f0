/*
 * Holds an immutable colour for float arithmetic, converted to bytes when stored in a texture;
 * construction does not enforce the 0 to 1 range.
 */
namespace Baywise.Engine;

/// <summary>A colour as four floats from 0 to 1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static readonly Rgba White = new(1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    /// <summary>
    /// Bits above the low 24 are ignored: 0xFF8000 gives R 1, G 128/255, B 0.
    /// </summary>
    public static Rgba FromHex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public Rgba WithAlpha(float a) => this with { A = a };

    public Rgba Scaled(float factor) => new(Math.Clamp(R * factor, 0, 1), Math.Clamp(G * factor, 0, 1), Math.Clamp(B * factor, 0, 1), A);

    /// <summary>
    /// t is not clamped, so values outside 0 to 1 extrapolate.
    /// </summary>
    public static Rgba Lerp(Rgba a, Rgba b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>
    /// Clamping before the cast saturates out-of-range channels: 1.2 becomes 306, then 255.
    /// </summary>
    public byte R8 => (byte)Math.Clamp(MathF.Round(R * 255f), 0, 255);
    public byte G8 => (byte)Math.Clamp(MathF.Round(G * 255f), 0, 255);
    public byte B8 => (byte)Math.Clamp(MathF.Round(B * 255f), 0, 255);
    public byte A8 => (byte)Math.Clamp(MathF.Round(A * 255f), 0, 255);
}
