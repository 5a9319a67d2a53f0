using System.Globalization;
using System.Numerics;
using Baywise.Engine;

namespace Baywise.Game.Art;

/// <summary>
/// The finish bay's paint, seen from above with its far end (+Z) at the top: a green bay with a bright green edge,
/// a chequered band across the far end, a target ring round the finish marker at its centre and, where the bay is
/// long enough, a large P in the near half.
/// </summary>
internal static class FinishTextures
{
    public const float Edge = 0.2f, CheckSize = 0.25f, RingRadius = 0.62f;

    public static Texture Bay(float width, float length)
    {
        string key = string.Create(CultureInfo.InvariantCulture, $"FinishTextures.Bay/{width:0.00}/{length:0.00}");
        float perMetre = MathF.Min(64f, 512f / MathF.Max(width, length));
        int w = Math.Max(16, (int)(width * perMetre)), h = Math.Max(16, (int)(length * perMetre));
        return PaintedOnce.Get(key, () => new Texture("finish bay", w, h)
            .Paint((u, v) => Shade(new Vector2((u - 0.5f) * width, (0.5f - v) * length), width, length, 1.5f / perMetre)));
    }

    static Rgba Shade(Vector2 p, float width, float length, float soft)
    {
        var half = new Vector2(width / 2, length / 2);
        var fill = Rgba.Lerp(Rgba.FromHex(0x176A34), Rgba.FromHex(0x1E7E3E), SetNoise.Cloudy(p.X * 3, p.Y * 3));
        var white = Rgba.FromHex(0xF4F6F0);
        float inset = -Sdf.Box(p, Vector2.Zero, half);
        var c = fill;

        // The chequers fill the far band inside the edge, two rows deep.
        float band = half.Y - Edge - p.Y;
        if (band >= 0 && band < CheckSize * 2 && MathF.Abs(p.X) < half.X - Edge)
        {
            int col = (int)MathF.Floor((p.X + half.X) / CheckSize), row = (int)MathF.Floor(band / CheckSize);
            c = (col + row) % 2 == 0 ? Rgba.FromHex(0x141414) : white;
        }

        float mark = Sdf.Ring(p, Vector2.Zero, RingRadius, 0.05f);
        float letterHeight = half.Y - Edge - 1.0f;
        if (letterHeight >= 0.9f)
            mark = Sdf.Union(mark, Letter(p, new Vector2(0, -half.Y + Edge + 0.35f), MathF.Min(letterHeight - 0.1f, MathF.Min(2.2f, width * 0.9f))));
        c = Rgba.Lerp(c, white, Sdf.Fill(mark, soft));

        // A bright edge all round, with a white hairline just inside it.
        c = Rgba.Lerp(c, white, Sdf.Fill(MathF.Abs(inset - Edge - 0.04f) - 0.025f, soft));
        return Rgba.Lerp(c, Rgba.FromHex(0x46E86A), Sdf.Fill(inset - Edge, soft));
    }

    /// <summary>A P standing on <paramref name="foot"/> (its bottom middle), <paramref name="height"/> tall, its top toward +Z.</summary>
    static float Letter(Vector2 p, Vector2 foot, float height)
    {
        float w = height * 0.62f, t = height * 0.19f;
        float left = foot.X - w / 2;
        float stem = Sdf.Box(p, new Vector2(left + t / 2, foot.Y + height / 2), new Vector2(t / 2, height / 2));
        // The bowl is a rounded bar whose left end hides under the stem, hollowed out, cut off at the stem's left.
        float r = height * 0.28f, bar = t * 0.9f;
        var centre = new Vector2(left + (w - r) / 2, foot.Y + height - r);
        var outerHalf = new Vector2((w + r) / 2, r);
        float outer = Sdf.Box(p, centre, outerHalf, r);
        float inner = Sdf.Box(p, centre, outerHalf - new Vector2(t, bar), r - bar);
        float bowl = MathF.Max(Sdf.Subtract(outer, inner), left - p.X);
        return Sdf.Union(stem, bowl);
    }
}
