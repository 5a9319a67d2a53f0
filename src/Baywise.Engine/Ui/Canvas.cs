using System.Numerics;

namespace Baywise.Engine;

/// <summary>
/// The root of an interface. Layout is in canvas units for a reference resolution; the canvas scales to the
/// window by blending the width and height ratios (<see cref="Match"/> 0 follows width, 1 follows height).
/// Canvas units have y pointing up, as anchored positions do.
/// </summary>
public sealed class Canvas : Component
{
    Vector2 _reference = new(1920, 1080);
    float _match = 0.5f;
    int _sortOrder;
    bool _fitInside;

    public Vector2 ReferenceResolution { get => _reference; set { _reference = value; Changed(); } }
    public float Match { get => _match; set { _match = value; Changed(); } }
    public int SortOrder { get => _sortOrder; set { _sortOrder = value; Changed(); } }

    void Changed()
    {
        if (IsAttached)
            Scene.LayoutChanged();
    }

    /// <summary>
    /// Scales by the smaller of the two ratios instead of blending them, so the whole reference layout fits inside
    /// a window of any shape (4:3, ultrawide) and nothing placed for it overlaps; the spare room goes to the edges.
    /// </summary>
    public bool FitInside { get => _fitInside; set { _fitInside = value; Changed(); } }

    /// <summary>
    /// The middle part of the layout, in canvas units, that must stay in the window however large the player asks
    /// the interface to be; by default <see cref="LeastShown"/> of the reference layout, so that panels keep their
    /// room and edge buttons do not reach them. A canvas holding one centred card (the settings, the controls help)
    /// names the card's size, so it grows as far as the window has room for the card, on a 4:3 window too.
    /// </summary>
    public Vector2? Room { get => _room; set { _room = value; Changed(); } }

    Vector2? _room;

    /// <summary>The share of the reference layout that must still fit in the window where no <see cref="Room"/> is named.</summary>
    public const float LeastShown = 1f / 1.2f;

    /// <summary>
    /// The scale with the player's interface size applied: <paramref name="enlarge"/> times the fitting scale,
    /// but never so large that the <see cref="Room"/> no longer fits; never smaller than fitting.
    /// </summary>
    public float ScaleFor(Vector2 screen, float enlarge)
    {
        float fit = ScaleFor(screen);
        if (enlarge <= 1f || screen.X <= 0 || screen.Y <= 0)
            return fit;
        var room = Room ?? ReferenceResolution * LeastShown;
        float most = MathF.Min(screen.X / room.X, screen.Y / room.Y);
        return MathF.Max(fit, MathF.Min(fit * enlarge, most));
    }

    public float ScaleFor(Vector2 screen)
    {
        if (screen.X <= 0 || screen.Y <= 0)
            return 1f;
        if (FitInside)
            return MathF.Min(screen.X / ReferenceResolution.X, screen.Y / ReferenceResolution.Y);
        float logW = MathF.Log2(screen.X / ReferenceResolution.X);
        float logH = MathF.Log2(screen.Y / ReferenceResolution.Y);
        return MathF.Pow(2f, logW + (logH - logW) * Match);
    }
}
