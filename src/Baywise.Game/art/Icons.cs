using System.Numerics;
using Baywise.Engine;

namespace Baywise.Game.Art;

/// <summary>
/// The interface's icons, drawn once in code as white shapes on transparent ground; images tint them.
/// Coordinates are in [0, 1] with y down.
/// </summary>
public static class Icons
{
    const int Size = 128;
    const float Edge = 1.5f / Size;

    static readonly Lazy<Texture> LockIcon = new(() => Shape("lock", p =>
        Sdf.Union(
            Sdf.Box(p, new(0.5f, 0.64f), new(0.3f, 0.23f), 0.06f),
            Sdf.Subtract(Sdf.Ring(p, new(0.5f, 0.4f), 0.19f, 0.05f), Sdf.Box(p, new(0.5f, 0.62f), new(0.4f, 0.2f))))));

    static readonly Lazy<Texture> CoinIcon = new(() => Paint("coin", p =>
    {
        float outer = Sdf.Fill(Sdf.Circle(p, new(0.5f, 0.5f), 0.44f), Edge);
        float inner = Sdf.Fill(Sdf.Circle(p, new(0.5f, 0.5f), 0.33f), Edge);
        float mark = Sdf.Fill(Sdf.Box(p, new(0.5f, 0.5f), new(0.07f, 0.18f), 0.03f), Edge);
        var rim = new Rgba(0.85f, 0.6f, 0.1f);
        var face = new Rgba(1f, 0.8f, 0.22f);
        var colour = Rgba.Lerp(rim, face, inner);
        colour = Rgba.Lerp(colour, rim, mark);
        return colour.WithAlpha(outer);
    }));

    static readonly Lazy<Texture> HandIcon = new(() => Shape("hand", HandDown));

    static readonly Lazy<Texture> HandRightIcon = new(() => Shape("hand pointing right", p => HandDown(new Vector2(p.Y, p.X))));

    static readonly Lazy<Texture> HandUpIcon = new(() => Shape("hand pointing up", p => HandDown(new Vector2(p.X, 1f - p.Y))));

    /// <summary>A hand pointing down: finger, then the fist above it.</summary>
    static float HandDown(Vector2 p)
    {
        float finger = Sdf.Box(p, new(0.5f, 0.66f), new(0.075f, 0.2f), 0.07f);
        float fist = Sdf.Box(p, new(0.56f, 0.32f), new(0.2f, 0.17f), 0.09f);
        float cuff = Sdf.Box(p, new(0.56f, 0.1f), new(0.17f, 0.06f), 0.02f);
        return Sdf.Union(Sdf.Union(finger, fist), cuff);
    }

    /// <summary>
    /// The steering-type switch: a small wheel and the two arrow buttons, with a two-way arrow between them, so it
    /// reads as "wheel or buttons" and not as another camera.
    /// </summary>
    static readonly Lazy<Texture> SteerSwapIcon = new(() => Shape("steering type", p =>
    {
        var c = new Vector2(0.3f, 0.32f);
        float wheel = Sdf.Union(Sdf.Ring(p, c, 0.19f, 0.045f), Sdf.Circle(p, c, 0.06f));
        wheel = Sdf.Union(wheel, Sdf.Union(Sdf.Segment(p, c, new(0.12f, 0.36f), 0.035f), Sdf.Segment(p, c, new(0.48f, 0.36f), 0.035f)));
        wheel = Sdf.Union(wheel, Sdf.Segment(p, c, new(0.3f, 0.5f), 0.035f));
        float buttons = Sdf.Union(Sdf.Box(p, new(0.58f, 0.76f), new(0.1f, 0.1f), 0.03f), Sdf.Box(p, new(0.84f, 0.76f), new(0.1f, 0.1f), 0.03f));
        float chevrons = Sdf.Union(
            Sdf.Union(Sdf.Segment(p, new(0.6f, 0.71f), new(0.555f, 0.76f), 0.022f), Sdf.Segment(p, new(0.555f, 0.76f), new(0.6f, 0.81f), 0.022f)),
            Sdf.Union(Sdf.Segment(p, new(0.82f, 0.71f), new(0.865f, 0.76f), 0.022f), Sdf.Segment(p, new(0.865f, 0.76f), new(0.82f, 0.81f), 0.022f)));
        float arrow = Sdf.Segment(p, new(0.5f, 0.56f), new(0.7f, 0.36f), 0.035f);
        arrow = Sdf.Union(arrow, Sdf.Union(Sdf.Segment(p, new(0.7f, 0.36f), new(0.6f, 0.37f), 0.035f), Sdf.Segment(p, new(0.7f, 0.36f), new(0.69f, 0.46f), 0.035f)));
        arrow = Sdf.Union(arrow, Sdf.Union(Sdf.Segment(p, new(0.5f, 0.56f), new(0.6f, 0.55f), 0.035f), Sdf.Segment(p, new(0.5f, 0.56f), new(0.51f, 0.46f), 0.035f)));
        return Sdf.Union(Sdf.Union(wheel, Sdf.Subtract(buttons, chevrons)), arrow);
    }));

    static readonly Lazy<Texture> ShieldIcon = new(() => Shape("shield", p =>
    {
        Span<Vector2> outline = stackalloc Vector2[] { new(0.5f, 0.1f), new(0.84f, 0.22f), new(0.8f, 0.55f), new(0.5f, 0.9f), new(0.2f, 0.55f), new(0.16f, 0.22f) };
        float shield = Sdf.Polygon(p, outline);
        float tick = Sdf.Union(Sdf.Segment(p, new(0.36f, 0.5f), new(0.47f, 0.61f), 0.045f), Sdf.Segment(p, new(0.47f, 0.61f), new(0.66f, 0.38f), 0.045f));
        return Sdf.Subtract(shield, tick);
    }));

    static readonly Lazy<Texture> StarIcon = new(() => Shape("star", p =>
    {
        Span<Vector2> star = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float angle = -MathF.PI / 2 + i * MathF.PI / 5;
            float r = i % 2 == 0 ? 0.42f : 0.18f;
            star[i] = new Vector2(0.5f + r * MathF.Cos(angle), 0.54f + r * MathF.Sin(angle));
        }
        return Sdf.Polygon(p, star) - 0.01f;
    }));

    static readonly Lazy<Texture> GridIcon = new(() => Shape("grid", p =>
    {
        float d = float.MaxValue;
        for (int y = 0; y < 2; y++)
            for (int x = 0; x < 2; x++)
                d = Sdf.Union(d, Sdf.Box(p, new(0.3f + x * 0.4f, 0.3f + y * 0.4f), new(0.14f, 0.14f), 0.05f));
        return d;
    }));

    static readonly Lazy<Texture> PowerIcon = new(() => Shape("power", p =>
        Sdf.Union(
            Sdf.Subtract(Sdf.Ring(p, new(0.5f, 0.55f), 0.3f, 0.06f), Sdf.Box(p, new(0.5f, 0.2f), new(0.14f, 0.25f))),
            Sdf.Segment(p, new(0.5f, 0.12f), new(0.5f, 0.48f), 0.06f))));

    static readonly Lazy<Texture> BackIcon = new(() => Shape("back", p =>
        Sdf.Union(
            Sdf.Union(Sdf.Segment(p, new(0.28f, 0.5f), new(0.76f, 0.5f), 0.06f), Sdf.Segment(p, new(0.28f, 0.5f), new(0.5f, 0.28f), 0.06f)),
            Sdf.Segment(p, new(0.28f, 0.5f), new(0.5f, 0.72f), 0.06f))));

    static readonly Lazy<Texture> ForwardIcon = new(() => Shape("forward", p =>
        Sdf.Union(
            Sdf.Union(Sdf.Segment(p, new(0.72f, 0.5f), new(0.24f, 0.5f), 0.06f), Sdf.Segment(p, new(0.72f, 0.5f), new(0.5f, 0.28f), 0.06f)),
            Sdf.Segment(p, new(0.72f, 0.5f), new(0.5f, 0.72f), 0.06f))));

    static readonly Lazy<Texture> PauseIcon = new(() => Shape("pause", p =>
        Sdf.Union(Sdf.Box(p, new(0.36f, 0.5f), new(0.08f, 0.28f), 0.03f), Sdf.Box(p, new(0.64f, 0.5f), new(0.08f, 0.28f), 0.03f))));

    static readonly Lazy<Texture> WheelIcon = new(() => Shape("steering wheel", p =>
    {
        var c = new Vector2(0.5f, 0.5f);
        float rim = Sdf.Ring(p, c, 0.4f, 0.06f);
        float hub = Sdf.Circle(p, c, 0.11f);
        float spokes = Sdf.Union(Sdf.Segment(p, c, new(0.14f, 0.56f), 0.045f), Sdf.Segment(p, c, new(0.86f, 0.56f), 0.045f));
        spokes = Sdf.Union(spokes, Sdf.Segment(p, c, new(0.5f, 0.88f), 0.045f));
        return Sdf.Union(Sdf.Union(rim, hub), spokes);
    }));

    static readonly Lazy<Texture> EyeIcon = new(() => Shape("camera", p =>
        Sdf.Subtract(Sdf.Union(Sdf.Box(p, new(0.45f, 0.55f), new(0.3f, 0.2f), 0.06f), Sdf.Box(p, new(0.82f, 0.55f), new(0.08f, 0.14f), 0.02f)),
            Sdf.Ring(p, new(0.45f, 0.55f), 0.1f, 0.035f))));

    static readonly Lazy<Texture> TopIcon = new(() => Shape("top view", p =>
        Sdf.Union(Sdf.Ring(p, new(0.5f, 0.5f), 0.33f, 0.05f), Sdf.Union(Sdf.Segment(p, new(0.5f, 0.1f), new(0.5f, 0.9f), 0.04f), Sdf.Segment(p, new(0.1f, 0.5f), new(0.9f, 0.5f), 0.04f)))));

    static readonly Lazy<Texture> PlayIcon = new(() => Shape("play", p =>
    {
        Span<Vector2> tri = stackalloc Vector2[] { new(0.32f, 0.2f), new(0.82f, 0.5f), new(0.32f, 0.8f) };
        return Sdf.Polygon(p, tri) - 0.03f;
    }));

    static readonly Lazy<Texture> GearIcon = new(() => Shape("gear", p =>
    {
        var c = new Vector2(0.5f, 0.5f);
        float body = Sdf.Circle(p, c, 0.29f);
        for (int i = 0; i < 8; i++)
        {
            float angle = i * MathF.PI / 4f;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            body = Sdf.Union(body, Sdf.Segment(p, c + dir * 0.28f, c + dir * 0.38f, 0.065f));
        }
        return Sdf.Subtract(body, Sdf.Circle(p, c, 0.12f));
    }));

    static readonly Lazy<Texture> KeyboardIcon = new(() => Shape("keyboard", p =>
    {
        float board = Sdf.Box(p, new(0.5f, 0.52f), new(0.42f, 0.26f), 0.06f);
        float keys = float.MaxValue;
        for (int y = 0; y < 2; y++)
            for (int x = 0; x < 5; x++)
                keys = Sdf.Union(keys, Sdf.Box(p, new(0.22f + x * 0.14f, 0.4f + y * 0.13f), new(0.045f, 0.04f), 0.01f));
        keys = Sdf.Union(keys, Sdf.Box(p, new(0.5f, 0.67f), new(0.2f, 0.035f), 0.01f));
        return Sdf.Subtract(board, keys);
    }));

    static readonly Lazy<Texture> DotIcon = new(() => Shape("dot", p => Sdf.Circle(p, new(0.5f, 0.5f), 0.4f)));

    public static Texture Lock => LockIcon.Value;
    public static Texture Coin => CoinIcon.Value;
    public static Texture Hand => HandIcon.Value;
    public static Texture HandRight => HandRightIcon.Value;
    public static Texture HandUp => HandUpIcon.Value;
    public static Texture SteerSwap => SteerSwapIcon.Value;
    public static Texture Shield => ShieldIcon.Value;
    public static Texture Star => StarIcon.Value;
    public static Texture Grid => GridIcon.Value;
    public static Texture Power => PowerIcon.Value;
    public static Texture Back => BackIcon.Value;
    public static Texture Play => PlayIcon.Value;
    public static Texture Forward => ForwardIcon.Value;
    public static Texture Pause => PauseIcon.Value;
    public static Texture Wheel => WheelIcon.Value;
    public static Texture Eye => EyeIcon.Value;
    public static Texture TopView => TopIcon.Value;
    public static Texture Dot => DotIcon.Value;
    public static Texture Gear => GearIcon.Value;
    public static Texture Keyboard => KeyboardIcon.Value;

    /// <summary>A white shape from a distance function.</summary>
    public static Texture Shape(string name, Func<Vector2, float> distance) =>
        Paint(name, p => Rgba.White.WithAlpha(Sdf.Fill(distance(p), Edge)));

    /// <summary>Paints an icon; its name is also what its pixels are kept under between runs, so each icon has its own.</summary>
    static Texture Paint(string name, Func<Vector2, Rgba> shade) =>
        new Texture(name, Size, Size) { CacheKey = "Icons." + name }.Paint((u, v) => shade(new Vector2(u, v)));
}
