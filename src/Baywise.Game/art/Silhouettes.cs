/*
 * Draws white side views whose alpha comes from signed distances, so no image files are needed.
 * For turns a vehicle body into an index, and the first read of that Lazy entry runs Make. Make
 * hands each painted point to one shape function, which joins and cuts simple shapes from Sdf and
 * returns a distance that is negative inside. Sdf.Fill then turns the distance into alpha with a
 * soft edge.
 */
using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Progress;

namespace Baywise.Game.Art;

/// <summary>Side views of the six vehicle categories, for the mode buttons. White on transparent; y down.</summary>
public static class Silhouettes
{
    const int Width = 256;
    const int Height = 128;
    /// <summary>
    /// About 1.5 pixels in shape units. Because 256 by 128 matches the 2 by 1 box, a pixel is 1/128
    /// on both axes; another ratio would stretch the shapes.
    /// </summary>
    const float Edge = 1.5f / Height;

    /// <summary>
    /// The order has to follow the numeric values of VehicleBody, since For uses the value as the
    /// index. A value past the end is clamped to the motorbike, a negative one to the hatchback.
    /// </summary>
    static readonly Lazy<Texture>[] Textures =
    {
        new(() => Make("hatchback", Hatchback)),
        new(() => Make("suv", Suv)),
        new(() => Make("quad", Quad)),
        new(() => Make("rickshaw", Rickshaw)),
        new(() => Make("limousine", Limousine)),
        new(() => Make("motorbike", Motorbike)),
    };

    /// <summary>The silhouette of a kind of vehicle.</summary>
    public static Texture For(VehicleBody body) => Textures[Math.Clamp((int)body, 0, Textures.Length - 1)].Value;

    /// <summary>The silhouette of a category, or of the first one for an index that names none.</summary>
    public static Texture ForMode(int mode) => For(VehicleModes.Find(mode)?.Body ?? VehicleBody.Hatchback);

    // Shapes are written in a 2:1 box: x from 0 to 2, y from 0 to 1.
    static float Wheels(Vector2 p, float x1, float x2, float r, float y = 0.78f) =>
        Sdf.Union(Sdf.Circle(p, new(x1, y), r), Sdf.Circle(p, new(x2, y), r));

    /// <summary>
    /// Carves an arch 0.04 wider than the wheel, then adds the wheel back, which leaves a clear gap
    /// round it: r = 0.13 gives an arch of 0.17. Joining the wheel before the cut would erase it.
    /// </summary>
    static float Cut(float body, Vector2 p, float x1, float x2, float r, float y = 0.78f) =>
        Sdf.Union(Sdf.Subtract(body, Wheels(p, x1, x2, r + 0.04f, y)), Wheels(p, x1, x2, r, y));

    static float Hatchback(Vector2 p)
    {
        float body = Sdf.Box(p, new(1f, 0.62f), new(0.72f, 0.15f), 0.1f);
        Span<Vector2> cabin = stackalloc Vector2[] { new(0.45f, 0.5f), new(0.7f, 0.28f), new(1.3f, 0.27f), new(1.62f, 0.5f) };
        float glass = Sdf.Polygon(p, stackalloc Vector2[] { new(0.62f, 0.47f), new(0.77f, 0.33f), new(1.22f, 0.33f), new(1.44f, 0.47f) });
        // Taking 0.03 off the polygon's distance grows the cabin by that much and rounds its
        // corners. The glass is cut after the cabin is joined, or the cabin would fill the window
        // again.
        return Cut(Sdf.Subtract(Sdf.Union(body, Sdf.Polygon(p, cabin) - 0.03f), glass), p, 0.62f, 1.4f, 0.13f);
    }

    static float Suv(Vector2 p)
    {
        float body = Sdf.Box(p, new(1f, 0.58f), new(0.8f, 0.18f), 0.06f);
        float cabin = Sdf.Box(p, new(0.92f, 0.34f), new(0.6f, 0.16f), 0.06f);
        float glass = Sdf.Box(p, new(0.9f, 0.35f), new(0.5f, 0.08f), 0.03f);
        // The rack ends at y 0.17 and the cabin starts at 0.18, so a line of about one pixel
        // separates them.
        float rack = Sdf.Box(p, new(0.92f, 0.15f), new(0.5f, 0.02f));
        return Cut(Sdf.Union(Sdf.Subtract(Sdf.Union(body, cabin), glass), rack), p, 0.52f, 1.48f, 0.17f);
    }

    static float Quad(Vector2 p)
    {
        float chassis = Sdf.Box(p, new(1f, 0.55f), new(0.55f, 0.08f), 0.05f);
        float seat = Sdf.Box(p, new(0.95f, 0.43f), new(0.22f, 0.05f), 0.04f);
        float bars = Sdf.Segment(p, new(1.3f, 0.5f), new(1.38f, 0.25f), 0.03f);
        float grip = Sdf.Segment(p, new(1.3f, 0.25f), new(1.48f, 0.25f), 0.03f);
        float rider = Sdf.Union(Sdf.Circle(p, new(1.02f, 0.1f), 0.07f), Sdf.Segment(p, new(1f, 0.2f), new(0.96f, 0.4f), 0.06f));
        // The wheels are joined without Cut, so they merge into the chassis, which reaches down to
        // y 0.63 while the wheels start at 0.54.
        return Sdf.Union(Sdf.Union(Sdf.Union(chassis, seat), Sdf.Union(bars, grip)), Sdf.Union(rider, Wheels(p, 0.55f, 1.45f, 0.2f, 0.74f)));
    }

    static float Rickshaw(Vector2 p)
    {
        float canopy = Sdf.Box(p, new(0.95f, 0.2f), new(0.52f, 0.07f), 0.06f);
        float tub = Sdf.Box(p, new(0.82f, 0.58f), new(0.42f, 0.17f), 0.08f);
        float nose = Sdf.Polygon(p, stackalloc Vector2[] { new(1.2f, 0.42f), new(1.5f, 0.28f), new(1.58f, 0.72f), new(1.2f, 0.75f) });
        // Each post begins inside the canopy, which ends at y 0.27, and finishes inside the tub or
        // the nose, so no gap shows at the joints.
        float posts = Sdf.Union(Sdf.Segment(p, new(0.5f, 0.25f), new(0.5f, 0.45f), 0.03f), Sdf.Segment(p, new(1.38f, 0.25f), new(1.44f, 0.35f), 0.03f));
        float body = Sdf.Union(Sdf.Union(canopy, tub), Sdf.Union(nose, posts));
        return Cut(body, p, 0.66f, 1.48f, 0.13f);
    }

    static float Limousine(Vector2 p)
    {
        float body = Sdf.Box(p, new(1f, 0.6f), new(0.95f, 0.12f), 0.08f);
        float cabin = Sdf.Polygon(p, stackalloc Vector2[] { new(0.3f, 0.5f), new(0.45f, 0.36f), new(1.45f, 0.36f), new(1.65f, 0.5f) });
        // Starts at the largest float so that the first union simply returns the first window. The
        // centres run 0.58, 0.85, 1.12 and 1.39, leaving 0.07 between windows 0.2 wide.
        float windows = float.MaxValue;
        for (int i = 0; i < 4; i++)
            windows = Sdf.Union(windows, Sdf.Box(p, new(0.58f + i * 0.27f, 0.44f), new(0.1f, 0.04f), 0.01f));
        return Cut(Sdf.Subtract(Sdf.Union(body, cabin - 0.02f), windows), p, 0.35f, 1.65f, 0.11f, 0.74f);
    }

    static float Motorbike(Vector2 p)
    {
        float tank = Sdf.Box(p, new(1f, 0.45f), new(0.25f, 0.08f), 0.07f);
        float seat = Sdf.Box(p, new(0.72f, 0.42f), new(0.2f, 0.04f), 0.04f);
        float fork = Sdf.Segment(p, new(1.32f, 0.3f), new(1.48f, 0.74f), 0.035f);
        float frame = Sdf.Union(Sdf.Segment(p, new(0.55f, 0.74f), new(0.9f, 0.5f), 0.04f), Sdf.Segment(p, new(0.9f, 0.55f), new(1.2f, 0.6f), 0.05f));
        float bars = Sdf.Segment(p, new(1.22f, 0.28f), new(1.38f, 0.3f), 0.03f);
        // Cutting discs of 0.14 from discs of 0.22 leaves open rings 0.08 thick. The hubs are
        // joined later, since this cut would remove them.
        float wheels = Sdf.Subtract(Wheels(p, 0.55f, 1.48f, 0.22f, 0.74f), Wheels(p, 0.55f, 1.48f, 0.14f, 0.74f));
        float hubs = Wheels(p, 0.55f, 1.48f, 0.05f, 0.74f);
        return Sdf.Union(Sdf.Union(Sdf.Union(tank, seat), Sdf.Union(fork, frame)), Sdf.Union(Sdf.Union(bars, wheels), hubs));
    }

    /// <summary>
    /// Doubling u maps the texture onto the 2 by 1 box, so its middle becomes (1, 0.5). A point on
    /// the outline gets alpha 0.5, and one half an Edge inside is fully opaque.
    /// </summary>
    static Texture Make(string name, Func<Vector2, float> shape) =>
        new Texture("silhouette-" + name, Width, Height) { CacheKey = "Silhouettes." + name }.Paint((u, v) =>
            Rgba.White.WithAlpha(Sdf.Fill(shape(new Vector2(u * 2f, v)), Edge)));
}
