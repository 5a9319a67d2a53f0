using System.Numerics;
using Baywise.Engine;

namespace Baywise.Game.Art;

/// <summary>
/// Lights of a set, made children of its root so they move, turn and hide with it. Point lights have ranges, so
/// sets built apart do not light each other; the key and fill are directional and reach everywhere, so they only
/// shine while the camera is at their set.
/// </summary>
internal static class SetLights
{
    /// <summary>A key and a fill light that shine while the camera is within <paramref name="reach"/> of the set's root.</summary>
    public static void KeyAndFill(GameObject root, float reach, Vector3 keyEuler, Rgba keyColor, float keyIntensity,
        Vector3 fillEuler, Rgba fillColor, float fillIntensity)
    {
        var key = Directional(root, "KeyLight", keyEuler, keyColor, keyIntensity);
        var fill = Directional(root, "FillLight", fillEuler, fillColor, fillIntensity);
        var scope = root.AddComponent<SetLightScope>();
        scope.Radius = reach;
        scope.Lights = new[] { key.GameObject, fill.GameObject };
    }

    public static Light Directional(GameObject root, string name, Vector3 eulerDegrees, Rgba color, float intensity)
    {
        var go = root.Scene.CreateObject(name, root);
        go.Transform.LocalEulerAngles = eulerDegrees;
        var light = go.AddComponent<Light>();
        light.Kind = LightKind.Directional;
        light.Color = color;
        light.Intensity = intensity;
        return light;
    }

    public static Light Point(GameObject root, string name, Vector3 position, Rgba color, float intensity, float range)
    {
        var go = root.Scene.CreateObject(name, root);
        go.Transform.LocalPosition = position;
        var light = go.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = color;
        light.Intensity = intensity;
        light.Range = range;
        return light;
    }
}
