using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Level.Data;

namespace Baywise.Game.Workshop;

/// <summary>
/// The workshop's map: the draft drawn from above as a plan (ground and grid, every prop's footprint in its
/// colour, the start with its nose, the bay's lines, the route, the selection, the cursor) and a red disc on every
/// fault that has a place. It is drawn again only when the editor says something changed, and the camera follows
/// the window's size.
/// </summary>
public sealed class PlanView : Behaviour
{
    public const float MarkHeight = 0.6f;

    public WorkshopEditor? Editor { get; set; }
    public Camera? Camera { get; set; }

    readonly PlanLooks _looks = new();
    GameObject? _root, _cursor;
    int _drawn = -1;
    Vector2 _screen;

    protected override void LateUpdate()
    {
        if (Editor == null || Camera == null)
            return;
        var framing = Editor.Framing;
        Camera.FieldOfView = framing.FieldOfView;
        Camera.Far = framing.Height + 50f;
        Camera.Near = MathF.Max(0.3f, framing.Height * 0.05f);
        Camera.Transform.LocalPosition = new Vector3(framing.Centre.X, framing.Height, framing.Centre.Y);
        Camera.Transform.LocalRotation = EulerMath.FromEuler(90, 0, 0);
        PlaceCursor(framing);
        if (Editor.ViewVersion == _drawn && Runtime.ScreenSize == _screen)
            return;
        (_drawn, _screen) = (Editor.ViewVersion, Runtime.ScreenSize);
        Draw(Editor.Draft.Level, framing);
    }

    void Draw(LevelData level, PlanFraming framing)
    {
        if (_root != null)
            Destroy(_root);
        _root = Scene.CreateObject("Plan", GameObject);
        float pixel = framing.MetresPerPixel;
        Slab(_looks.Edge, Vector2.Zero, 0, level.Width + 1f, level.Depth + 1f, -0.2f, 0.1f);
        Slab(_looks.Ground, Vector2.Zero, 0, level.Width, level.Depth, -0.1f, 0.1f);
        for (float x = -level.Width / 2 + 5; x < level.Width / 2; x += 5)
            Slab(_looks.GridLine, new Vector2(x, 0), 0, pixel * 1.5f, level.Depth, -0.04f, 0.01f);
        for (float z = -level.Depth / 2 + 5; z < level.Depth / 2; z += 5)
            Slab(_looks.GridLine, new Vector2(0, z), 0, level.Width, pixel * 1.5f, -0.04f, 0.01f);

        // Flat things first, so what stands on them is drawn over them.
        var bay = GroundBox.Of(level.Finish);
        Outline(_looks.Bay, bay, MathF.Max(0.12f, pixel * 3), 0.02f);
        Slab(_looks.Bay, bay.Centre + bay.Forward * (bay.Length / 2 - 0.6f), bay.Heading, 0.5f, 0.5f, 0.02f, 0.02f);
        for (int i = 0; i < level.Props.Count; i++)
            Prop(level.Props[i], i);

        var start = GroundBox.Of(level.Start, Editor!.Hull.Length, Editor.Hull.Width);
        Slab(_looks.Start, start.Centre, start.Heading, start.Width, start.Length, 0.5f, 0.05f);
        Slab(_looks.StartNose, start.Centre + start.Forward * start.Length * 0.35f, start.Heading, start.Width * 0.6f, start.Length * 0.2f, 0.56f, 0.05f);

        var previous = new Vector2(level.Start.X, level.Start.Z);
        for (int i = 0; i < level.Route.Count; i++)
        {
            var point = new Vector2(level.Route[i].X, level.Route[i].Z);
            var look = level.Route[i].Reverse ? _looks.RouteBack : _looks.Route;
            Beam(look, previous, point, MathF.Max(0.1f, pixel * 2.5f), 0.7f);
            Disc(look, point, MathF.Max(0.6f, pixel * 12), 0.75f);
            previous = point;
        }

        if (Editor.Selected is { } item && MapPick.Exists(level, item))
            Outline(_looks.Selection, Footprint(level, item).Grown(0.3f), MathF.Max(0.08f, pixel * 2.5f), 0.9f);
        foreach (var fault in Editor.Faults)
            if (fault.At is { } at)
            {
                Ring(_looks.Fault, at, MathF.Max(2f, pixel * 44), 1.0f);
                Ring(_looks.Fault, at, MathF.Max(1.6f, pixel * 36), 1.0f);
            }
        // Where a proof that could not park left the vehicle, so the status line's why has a place.
        if (Editor.ProofStoppedAt is { } stop)
        {
            Ring(_looks.Fault, stop, MathF.Max(2.6f, pixel * 56), 1.0f);
            Ring(_looks.Fault, stop, MathF.Max(2.2f, pixel * 48), 1.0f);
        }
    }

    /// <summary>The cursor's cross: made once and moved, so a pointer gliding over the map redraws nothing else.</summary>
    void PlaceCursor(PlanFraming framing)
    {
        if (_cursor == null)
        {
            _cursor = Scene.CreateObject("Cursor", GameObject);
            foreach (var name in new[] { "Across", "Along" })
                Scene.CreateObject(name, _cursor).AddComponent(new MeshRenderer(_looks.Box, _looks.Cursor));
        }
        float pixel = framing.MetresPerPixel;
        _cursor.Transform.LocalPosition = new Vector3(Editor!.Cursor.X, 1.1f, Editor.Cursor.Y);
        _cursor.GetChild(0).Transform.LocalScale = new Vector3(pixel * 22, 0.02f, pixel * 3);
        _cursor.GetChild(1).Transform.LocalScale = new Vector3(pixel * 3, 0.02f, pixel * 22);
    }

    GroundBox Footprint(LevelData level, DraftItem item) => item.Kind switch
    {
        DraftItemKind.Start => GroundBox.Of(level.Start, Editor!.Hull.Length, Editor.Hull.Width),
        DraftItemKind.Bay => GroundBox.Of(level.Finish),
        DraftItemKind.Prop => MapPick.Shown(level.Props[item.Index]),
        _ => new GroundBox(new Vector2(level.Route[item.Index].X, level.Route[item.Index].Z), 0, 1.2f, 1.2f),
    };

    void Prop(LevelProp prop, int index)
    {
        var box = MapPick.Shown(prop);
        var look = _looks.For(prop);
        if (prop.Kind == "bayLines")
        {
            Outline(look, box, 0.12f, 0.01f);
            return;
        }
        if (prop.Kind == "arrow")
        {
            // A shaft and a head across its far end, pointing the way it is painted.
            Slab(look, box.Centre - box.Forward * 0.3f, box.Heading, 0.3f, box.Length - 0.6f, 0.01f, 0.01f);
            Slab(look, box.Centre + box.Forward * (box.Length / 2 - 0.3f), box.Heading, box.Width, 0.5f, 0.01f, 0.01f);
            return;
        }
        float top = Array.IndexOf(PropKinds.Markings, prop.Kind) >= 0 ? 0.01f : 0.1f + index * 0.0005f;
        if (box.Round)
            Disc(look, box.Centre, box.Width, top + 0.2f);
        else
            Slab(look, box.Centre, box.Heading, box.Width, box.Length, top, 0.05f);
    }

    /// <summary>A flat box: <paramref name="across"/> by <paramref name="along"/> metres, turned to a heading, its top at <paramref name="top"/>.</summary>
    void Slab(Material look, Vector2 centre, float heading, float across, float along, float top, float thickness)
    {
        var go = Scene.CreateObject("Slab", _root);
        go.Transform.LocalPosition = new Vector3(centre.X, top - thickness / 2, centre.Y);
        go.Transform.LocalRotation = EulerMath.FromEuler(0, heading, 0);
        go.Transform.LocalScale = new Vector3(across, thickness, along);
        go.AddComponent(new MeshRenderer(_looks.Box, look));
    }

    void Disc(Material look, Vector2 centre, float diameter, float top)
    {
        var go = Scene.CreateObject("Disc", _root);
        go.Transform.LocalPosition = new Vector3(centre.X, top - 0.02f, centre.Y);
        go.Transform.LocalScale = new Vector3(diameter, 0.04f, diameter);
        go.AddComponent(new MeshRenderer(_looks.Disc, look));
    }

    void Ring(Material look, Vector2 centre, float diameter, float top)
    {
        var go = Scene.CreateObject("Ring", _root);
        go.Transform.LocalPosition = new Vector3(centre.X, top, centre.Y);
        go.Transform.LocalScale = new Vector3(diameter, 0.2f, diameter);
        go.AddComponent(new MeshRenderer(_looks.Ring, look));
    }

    void Beam(Material look, Vector2 from, Vector2 to, float width, float top)
    {
        var d = to - from;
        if (d.Length() < 0.01f)
            return;
        float heading = MathF.Atan2(d.X, d.Y) * 180f / MathF.PI;
        Slab(look, (from + to) / 2, heading, width, d.Length(), top, 0.02f);
    }

    void Outline(Material look, GroundBox box, float line, float top)
    {
        Slab(look, box.Centre + box.Forward * (box.Length - line) / 2, box.Heading, box.Width, line, top, 0.02f);
        Slab(look, box.Centre - box.Forward * (box.Length - line) / 2, box.Heading, box.Width, line, top, 0.02f);
        Slab(look, box.Centre + box.Right * (box.Width - line) / 2, box.Heading, line, box.Length, top, 0.02f);
        Slab(look, box.Centre - box.Right * (box.Width - line) / 2, box.Heading, line, box.Length, top, 0.02f);
    }
}
