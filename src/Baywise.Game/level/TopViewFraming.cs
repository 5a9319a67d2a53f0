using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Level.Data;
using Baywise.Vehicles;

namespace Baywise.Game.Level;

/// <summary>
/// Keeps the overhead camera on the vehicle and its bay: each frame it stands, straight down, as low as lets both
/// (with room round them) fall inside the part of the window the HUD leaves free, with them in that part's middle.
/// The free part is measured from the HUD's edge pieces as they are laid out this frame (the badges and buttons
/// along the top, the speedometer along the bottom), so it holds at every window shape and interface size.
/// </summary>
public sealed class TopViewFraming : Behaviour
{
    /// <summary>Room round the vehicle and the bay, metres.</summary>
    public const float Room = 2.5f;

    /// <summary>Never lower than this, metres, so a vehicle standing in its bay still shows what is round it.</summary>
    public const float MinHeight = 14f;

    /// <summary>How quickly the camera settles on a new framing, per second.</summary>
    const float Follow = 3f;

    /// <summary>The HUD pieces along the window's edges that the vehicle and the bay must not go under.</summary>
    public GameObject[] Edges = Array.Empty<GameObject>();

    readonly Vector3[] _hull = new Vector3[4];
    readonly List<Vector2> _points = new(8);
    bool _placed;

    protected override void OnEnable() => _placed = false;

    protected override void LateUpdate()
    {
        if (GetComponent<Camera>() is not { } camera || GameManagerClassical.instance is not { } level || level.Vehicle is not { } vehicle)
            return;
        var screen = Runtime.ScreenSize;
        var free = FreeScreen(Runtime.Ui.Layout, Edges, screen);
        var points = _points;
        points.Clear();
        if (vehicle.Root.GetComponent<BoxCollider2D>() is { } hull)
        {
            hull.GetWorldCorners(_hull);
            foreach (var c in _hull)
                points.Add(new Vector2(c.X, c.Z));
        }
        else
            points.Add(new Vector2(vehicle.Root.Transform.Position.X, vehicle.Root.Transform.Position.Z));
        var bay = GroundBox.Of(level.PlayedLevel.Finish);
        for (int i = 0; i < 4; i++)
            points.Add(bay.Corner(i));
        float aspect = screen.X / MathF.Max(1f, screen.Y);
        var target = Frame(points, Transform.Rotation, camera.VerticalFieldOfView(aspect), aspect, free);
        float k = _placed ? 1f - MathF.Exp(-Follow * Time.DeltaTime) : 1f;
        _placed = true;
        Transform.Position = Vector3.Lerp(Transform.Position, target, k);
        camera.Near = MathF.Max(0.3f, Transform.Position.Y * 0.02f);
        camera.Far = Transform.Position.Y * 6f + 200f;
    }

    /// <summary>
    /// The window less the bands the edge pieces take along its top and bottom, as fractions (left, top, right,
    /// bottom, y down); a little room is kept at the sides too.
    /// </summary>
    public static Vector4 FreeScreen(IReadOnlyList<UiElement> layout, IReadOnlyList<GameObject> edges, Vector2 screen)
    {
        float top = 0f, bottom = screen.Y;
        foreach (var e in layout)
        {
            // A piece faded out (a sensor row with nothing in reach) takes no room.
            if (!Contains(edges, e.Object) || !e.Object.ActiveInHierarchy || e.Object.GetComponent<UiImage>() is { Color.A: <= 0.05f })
                continue;
            if (e.Centre.Y < screen.Y / 2f)
                top = MathF.Max(top, e.Position.Y + e.Size.Y);
            else
                bottom = MathF.Min(bottom, e.Position.Y);
        }
        float side = 0.02f;
        return new Vector4(side, top / screen.Y + 0.01f, 1f - side, bottom / screen.Y - 0.01f);
    }

    static bool Contains(IReadOnlyList<GameObject> edges, GameObject go)
    {
        for (int i = 0; i < edges.Count; i++)
            if (edges[i] == go)
                return true;
        return false;
    }

    /// <summary>
    /// Where a camera turned <paramref name="rotation"/> (looking straight down) stands so that every ground point,
    /// grown by <see cref="Room"/>, falls inside <paramref name="free"/>, as low as that allows.
    /// </summary>
    public static Vector3 Frame(IReadOnlyList<Vector2> points, Quaternion rotation, float fieldOfView, float aspect, Vector4 free)
    {
        var right3 = Vector3.Transform(Vector3.UnitX, rotation);
        var up3 = Vector3.Transform(Vector3.UnitY, rotation);
        var right = Vector2.Normalize(new Vector2(right3.X, right3.Z));
        var up = Vector2.Normalize(new Vector2(up3.X, up3.Z));
        float rMin = float.MaxValue, rMax = float.MinValue, uMin = float.MaxValue, uMax = float.MinValue;
        foreach (var p in points)
        {
            float r = Vector2.Dot(p, right), u = Vector2.Dot(p, up);
            (rMin, rMax, uMin, uMax) = (MathF.Min(rMin, r - Room), MathF.Max(rMax, r + Room), MathF.Min(uMin, u - Room), MathF.Max(uMax, u + Room));
        }
        float tanY = MathF.Tan(fieldOfView * MathF.PI / 360f), tanX = tanY * aspect;
        float width = MathF.Max(0.05f, free.Z - free.X), height = MathF.Max(0.05f, free.W - free.Y);
        // A point at ground offset d from the camera's foot, across the view, lands at (d / (h tan) + 1) / 2 of the window.
        float h = MathF.Max(MinHeight, MathF.Max((rMax - rMin) / (width * 2f * tanX), (uMax - uMin) / (height * 2f * tanY)));
        float fx = free.X + free.Z - 1f, fy = 1f - (free.Y + free.W);
        float camR = (rMin + rMax) / 2f - fx * h * tanX;
        float camU = (uMin + uMax) / 2f - fy * h * tanY;
        var ground = right * camR + up * camU;
        return new Vector3(ground.X, h, ground.Y);
    }
}
