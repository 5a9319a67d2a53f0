using System.Numerics;
using Baywise.Engine;

namespace Baywise.Game.Menu;

/// <summary>
/// What a garage close-up shows of the vehicle on display, measured from its meshes as it stands: the whole body
/// for paint and for sensors, the front wheel on the side the garage camera faces for rims, each with the side to look from.
/// </summary>
public static class CloseUpPart
{
    /// <summary>Paint: the body's box, seen from the front quarter on the garage camera's side, from above the props.</summary>
    public static (Vector3 Min, Vector3 Max, Matrix4x4 Frame, Vector3 From) Body(GameObject vehicle, Vector3 garageCamera, List<MeshRenderer> scratch)
    {
        var t = vehicle.Transform;
        var (min, max) = Bounds(vehicle, t.WorldMatrix, scratch);
        var side = SideTowards(t, t.Position, garageCamera);
        return (min, max, t.WorldMatrix, t.Forward * 0.9f + side * 1.1f + Vector3.UnitY * 0.65f);
    }

    /// <summary>
    /// Sensors: the same body, seen square from the garage camera's side and from above, so both ends (where the
    /// sensors sit) show and the camera looks down on the ground, not out at the horizon.
    /// </summary>
    public static (Vector3 Min, Vector3 Max, Matrix4x4 Frame, Vector3 From) Ends(GameObject vehicle, Vector3 garageCamera, List<MeshRenderer> scratch)
    {
        var t = vehicle.Transform;
        var (min, max) = Bounds(vehicle, t.WorldMatrix, scratch);
        var side = SideTowards(t, t.Position, garageCamera);
        return (min, max, t.WorldMatrix, side * 1.2f + t.Forward * 0.25f + Vector3.UnitY * 0.75f);
    }

    /// <summary>The front wheel on the garage camera's side; looked up once when the close-up opens.</summary>
    public static GameObject? NearFrontWheel(GameObject vehicle, Vector3 garageCamera)
    {
        var t = vehicle.Transform;
        var side = SideTowards(t, t.Position, garageCamera);
        GameObject? wheel = null;
        float nearest = float.MinValue;
        foreach (var child in Descendants(vehicle))
        {
            if (!child.Name.StartsWith("WheelFront", StringComparison.Ordinal) || !child.ActiveInHierarchy)
                continue;
            float toward = Vector3.Dot(child.Transform.Position - t.Position, side);
            if (toward > nearest)
                (nearest, wheel) = (toward, child);
        }
        return wheel;
    }

    /// <summary>Rims: the wheel with a little room round it, seen from its side of the vehicle, low.</summary>
    public static (Vector3 Min, Vector3 Max, Matrix4x4 Frame, Vector3 From) Wheel(GameObject vehicle, GameObject wheel, Vector3 garageCamera, List<MeshRenderer> scratch)
    {
        var t = vehicle.Transform;
        var side = SideTowards(t, t.Position, garageCamera);
        var (min, max) = Bounds(wheel, t.WorldMatrix, scratch);
        var middle = (min + max) * 0.5f;
        var half = (max - min) * 0.5f * 1.35f;
        return (middle - half, middle + half, t.WorldMatrix, side + t.Forward * 0.35f + Vector3.UnitY * 0.3f);
    }

    /// <summary>The vehicle's left or right, whichever faces the garage camera.</summary>
    static Vector3 SideTowards(Transform t, Vector3 centre, Vector3 garageCamera)
    {
        var right = t.Right;
        right.Y = 0;
        right = Vector3.Normalize(right);
        return Vector3.Dot(garageCamera - centre, right) >= 0 ? right : -right;
    }

    /// <summary>The box round every shown mesh under <paramref name="root"/>, in the frame <paramref name="frame"/> (the vehicle's own).</summary>
    public static (Vector3 Min, Vector3 Max) Bounds(GameObject root, Matrix4x4 frame, List<MeshRenderer> scratch)
    {
        Matrix4x4.Invert(frame, out var toFrame);
        scratch.Clear();
        root.GetComponentsInChildren(scratch, includeInactive: false);
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var r in scratch)
        {
            if (r.Mesh is not { } mesh || !r.Visible || !r.GameObject.ActiveInHierarchy || mesh.BoundsMin.X > mesh.BoundsMax.X)
                continue;
            var toBox = r.GameObject.Transform.WorldMatrix * toFrame;
            for (int i = 0; i < 8; i++)
            {
                var p = Vector3.Transform(CloseUpFraming.Corner(mesh.BoundsMin, mesh.BoundsMax, i), toBox);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        if (min.X > max.X)
            (min, max) = (-Vector3.One, Vector3.One);
        return (min, max);
    }

    static IEnumerable<GameObject> Descendants(GameObject root)
    {
        foreach (var child in root.Children)
        {
            yield return child;
            foreach (var below in Descendants(child))
                yield return below;
        }
    }
}
