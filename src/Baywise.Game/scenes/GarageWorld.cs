using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Art;
using Baywise.Game.Audio;
using Baywise.Game.Menu;
using Baywise.Game.Progress;

namespace Baywise.Game.Scenes;

/// <summary>
/// The menu's 3D world: for every mode a display spot in front of its camera pose with the mode's vehicles
/// (and, indoors, its garage room), a camera rig, and a sound player; the waterfront for mode 0.
/// </summary>
public static class GarageWorld
{
    /// <summary>
    /// How far in front of the mode's camera pose the vehicle stands, and how high the camera is above the floor.
    /// The distance keeps the orbiting camera inside the garage room (its back wall is 7 m behind the vehicle).
    /// </summary>
    static readonly (float Distance, float CameraHeight)[] Framing =
    {
        (6.5f, 1.9f), (6.6f, 2.2f), (5f, 1.6f), (6f, 1.8f), (6.8f, 1.9f), (4.5f, 1.6f),
    };

    public static void Build(Scene scene, MainMenuHandler menu)
    {
        menu.garage = IndoorLighting(scene);
        var modes = new MainMenuHandler.ModsVehicles[SaveKeys.ModeCount];
        var audio = new MainMenuHandler.AudioController[SaveKeys.ModeCount];
        var lists = new MainMenuHandler.VehicleSpecification[SaveKeys.ModeCount][];
        for (int m = 0; m < SaveKeys.ModeCount; m++)
        {
            var (spot, yaw) = DisplaySpot(m);
            var group = scene.CreateObject("ModeVehicles" + m);
            // The quay is built with the water behind the vehicle; turned round, the camera looks out over the water.
            if (m == 0)
                menu.water = WaterfrontSet.Build(scene, spot, yaw + 180f);
            else
                GarageSet.Build(scene, spot, yaw).SetParent(group);

            var spawn = scene.CreateObject("SpawnPoint" + m, group);
            spawn.Transform.SetPositionAndRotation(spot, EulerMath.FromEuler(0, yaw + 180f - 35f, 0));
            lists[m] = Vehicles(scene, m, group, spawn, out float height);
            var root = scene.CreateObject("VehicleRoot" + m, group);
            root.Transform.Position = spot + new Vector3(0, height * 0.45f, 0);

            modes[m] = new MainMenuHandler.ModsVehicles { Name = GarageCatalog.ModeNames[m], ActiveVehicle = group, Cameras = Rig(scene, m, root) };
            var player = group.AddComponent<AudioSource>();
            audio[m] = new MainMenuHandler.AudioController
            {
                Name = GarageCatalog.ModeNames[m],
                _audioSource = player,
                ButtonClick = GameSounds.ButtonClick,
                StartEngineSound = GameSounds.EngineStart,
                SpraySound = GameSounds.Spray,
                RimChangeSound = GameSounds.RimChange,
                SensorsSound = GameSounds.SensorBeep,
            };
            group.SetActive(false);
        }
        menu.water.SetActive(false);
        menu._ModsVehicles = modes;
        menu._AudioController = audio;
        menu._VehicleSpecification = lists[0];
        menu._ParadoVehicleSpecification = lists[1];
        menu._QuardBikeSpecification = lists[2];
        menu._TukTukSpecification = lists[3];
        menu._LimousineSpecification = lists[4];
        menu._BikeSpecification = lists[5];
        menu.Vehicles = Array.ConvertAll(lists[0], r => r.Vehicle);
    }

    /// <summary>The point the mode's camera pose looks toward, on the floor, and the yaw that faces the camera.</summary>
    public static (Vector3 Spot, float Yaw) DisplaySpot(int mode)
    {
        var pose = ModeCameraPoses.Garage[mode];
        float yaw = pose.Rotation.Y;
        var ahead = new Vector3(MathF.Sin(yaw * MathF.PI / 180f), 0, MathF.Cos(yaw * MathF.PI / 180f));
        var (distance, height) = Framing[mode];
        var spot = pose.Position + ahead * distance;
        spot.Y = pose.Position.Y - height;
        return (spot, yaw);
    }

    static MainMenuHandler.VehicleSpecification[] Vehicles(Scene scene, int mode, GameObject group, GameObject spawn, out float height)
    {
        var catalog = GarageCatalog.Vehicles[mode];
        var records = new MainMenuHandler.VehicleSpecification[catalog.Length];
        height = 1.5f;
        for (int v = 0; v < catalog.Length; v++)
        {
            var model = VehicleModels.Build(scene, mode, v);
            model.Root.Name = catalog[v].Name;
            model.Root.SetParent(group);
            model.Root.Transform.SetPositionAndRotation(spawn.Transform.Position, spawn.Transform.Rotation);
            model.Root.SetActive(v == 0);
            if (v == 0)
                height = model.Height;
            bool fresh = !Livery.Has(mode, v);
            Livery.Adopt(model, mode, v, out var paint, out var rims);
            if (fresh && mode is 0 or 1 or 4)
            {
                // These modes change rims by texture, so the material's own colour stays white under it.
                rims.Color = Rgba.White;
                rims.MainTexture = RimFinishes.Textures[0];
            }
            records[v] = new MainMenuHandler.VehicleSpecification
            {
                Name = catalog[v].Name,
                Vehicle = model.Root,
                vehicleMaterial = paint,
                DeafualtColor = model.DefaultColor,
                RimsMaterial = rims,
                SpawnPoint = spawn,
                FrontSensor = model.FrontSensor,
                BackSensor = model.BackSensor,
                FrontLight = model.FrontLight,
                BackLight = model.BackLight,
                VehiclePrice = catalog[v].Price,
            };
        }
        return records;
    }

    /// <summary>Child 0 orbits the vehicle; child 1 is the close-up camera, raised so the close-up poses clear the floor.</summary>
    static GameObject Rig(Scene scene, int mode, GameObject vehicleRoot)
    {
        var pose = ModeCameraPoses.Garage[mode];
        var rig = scene.CreateObject("CameraRig" + mode);
        rig.Transform.SetPositionAndRotation(pose.Position, EulerMath.FromEuler(pose.Rotation));

        var orbit = scene.CreateObject("OrbitCamera", rig);
        orbit.AddComponent(new Camera { FieldOfView = 48f, Depth = 1 });
        orbit.Transform.Rotation = EulerMath.LookRotation(vehicleRoot.Transform.Position - pose.Position);
        orbit.AddComponent(new CameraRotator { vehicleRoot = vehicleRoot });

        var closeUp = scene.CreateObject("CloseUpCamera", rig);
        closeUp.AddComponent(new Camera { FieldOfView = 50f, Depth = 1 });
        closeUp.Transform.LocalPosition = new Vector3(0, CloseUpLift(mode), 0);
        closeUp.AddComponent(new LookAtTarget { Target = vehicleRoot });
        closeUp.SetActive(false);
        rig.SetActive(false);
        return rig;
    }

    static float CloseUpLift(int mode) => mode switch { 1 => 2.6f, 5 => 2f, 2 => 0.6f, 3 => 0.3f, 4 => 0.2f, _ => 0f };

    static GameObject IndoorLighting(Scene scene)
    {
        // Each room brings its own key and fill; this is the soft bounce light they all share.
        var lights = scene.CreateObject("garage");
        var bounce = scene.CreateObject("BounceLight", lights);
        bounce.AddComponent(new Light { Color = Rgba.FromHex(0xDDE4F0), Intensity = 0.18f });
        bounce.Transform.Rotation = EulerMath.FromEuler(80, 0, 0);
        lights.SetActive(false);
        return lights;
    }
}
