using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Art;
using Baywise.Game.Level.Data;
using Baywise.Game.Platform;
using Baywise.Game.Progress;

namespace Baywise.Game.Level;

/// <summary>
/// A level's environment as a template: its physical side from the level file, dressed by the level art. The
/// art's day and night lights join the scene's two lighting setups, and the follow camera starts behind the start.
/// </summary>
public static class LevelEnvironment
{
    /// <summary>
    /// How far past the ground's edge the follow camera may go: onto the edge kerb, never into the scenery beyond it
    /// (lamp posts on the coping, backdrop walls), so nothing stands between the camera and a vehicle on the ground.
    /// </summary>
    public const float EdgeAllowance = 0.3f;

    public static ObjectTemplate Template(LevelData level, VehicleMode mode, GameObject[] lightingSetups, GameObject vehicleCamera) =>
        new(level.Name, scene =>
        {
            var root = scene.CreateObject("Environment " + level.Name);
            var objects = LevelColliders.Build(root, level);
            if (Presentation.IsDrawn(scene.Runtime))
                Dress(root, level, objects, mode, lightingSetups);
            else
                LevelArt.Undrawn(level, objects);
            root.AddComponent(new BayWatch { Level = level, Mode = mode.Index, Finish = objects.Finish });
            PlaceIntroCamera(vehicleCamera, level);
            if (vehicleCamera.GetComponent<Baywise.Vehicles.FollowCamera>() is { } follow)
                follow.KeepInside = new Vector4(-level.Width / 2 - EdgeAllowance, -level.Depth / 2 - EdgeAllowance, level.Width / 2 + EdgeAllowance, level.Depth / 2 + EdgeAllowance);
            return root;
        });

    static void Dress(GameObject root, LevelData level, LevelObjects objects, VehicleMode mode, GameObject[] lightingSetups)
    {
        var look = LevelArt.Decorate(root, level, objects, mode.Theme);
        for (int i = 0; i < lightingSetups.Length && i < look.Lights.Count; i++)
        {
            look.Lights[i].SetParent(lightingSetups[i]);
            look.Lights[i].SetActive(true);
        }
        look.TopViewCamera.SetActive(false);
    }

    /// <summary>Before the follow camera takes the vehicle, the view looks at it from behind and above.</summary>
    static void PlaceIntroCamera(GameObject camera, LevelData level)
    {
        var start = new Vector3(level.Start.X, 0, level.Start.Z);
        var heading = EulerMath.FromEuler(0, level.Start.Heading, 0);
        var behind = start - Vector3.Transform(Vector3.UnitZ, heading) * 9f + new Vector3(0, 4.5f, 0);
        behind.X = Math.Clamp(behind.X, -level.Width / 2 - EdgeAllowance, level.Width / 2 + EdgeAllowance);
        behind.Z = Math.Clamp(behind.Z, -level.Depth / 2 - EdgeAllowance, level.Depth / 2 + EdgeAllowance);
        camera.Transform.Position = behind;
        camera.Transform.Rotation = EulerMath.LookRotation(start + new Vector3(0, 1, 0) - behind);
    }
}
