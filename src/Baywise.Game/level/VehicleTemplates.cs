using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Art;
using Baywise.Game.Audio;
using Baywise.Vehicles;
using Baywise.Game.Progress;

namespace Baywise.Game.Level;

/// <summary>
/// The drivable vehicles: the garage's model with a body, a hull, the driving controller, the contact rules on the
/// root and on the "FrontCollider" and "BackCollider" sensor volumes, a driver's-eye camera, a rear-view inset and
/// reverse lights, and the engine, tyre and crash sounds. Paint and rims are the run's shared materials, so the
/// garage's choice shows.
/// </summary>
public static class VehicleTemplates
{
    public const float SensorReach = 0.7f;

    public static ObjectTemplate[] ForMode(VehicleMode mode) =>
        Enumerable.Range(0, mode.Vehicles.Count).Select(v => new ObjectTemplate($"vehicle {mode.Index}/{v}", scene => Build(scene, mode, v))).ToArray();

    static GameObject Build(Scene scene, VehicleMode mode, int variant)
    {
        var model = VehicleModels.Build(scene, mode.Body, variant);
        Livery.Adopt(model, mode.Index, variant, out var paint, out _, VehicleLooks.WornIn(scene.Runtime, mode.Index, variant));
        var root = model.Root;
        root.Name = mode.Vehicles[variant].Name;
        root.Tag = WorkingObjects.PlayerTag;
        var tuning = VehicleHulls.TuningFor(mode.Body, variant);
        var (length, width) = VehicleHulls.For(mode.Body, variant);
        root.AddComponent(new RigidBody2D { Mass = tuning.MassKg });
        root.AddComponent(new BoxCollider2D { Size = new Vector3(width, 1, length) });
        var car = root.AddComponent(new CarController { Tuning = tuning });
        car.SteeringPivots.AddRange(model.SteeringPivots);
        car.WheelSpinners.AddRange(model.Wheels);
        VehicleSounds.Attach(root, car, (int)mode.Body);

        if (tuning.MaxLeanDegrees > 0f)
            car.BodyLean = LeanGroup(root, model);
        if (car.BodyLean is { } leaning && model.Rider is { } rider)
            root.AddComponent(new RiderLean { Lean = leaning, Rider = rider, Share = RiderLeanShare(tuning.MaxLeanDegrees) });

        var rules = root.AddComponent<AllVehicleController>();
        if (root.GetComponent<ImpactSound>() is { } crash)
            crash.Ongoing = rules.InContactWith;
        root.AddComponent<WayBack>();
        root.AddComponent<RampRide>();
        Sensor(model.FrontCollider, width, +1);
        Sensor(model.BackCollider, width, -1);

        var eye = scene.CreateObject("FrontCamera", root);
        eye.Transform.LocalPosition = new Vector3(0, model.Height * 0.85f, length * 0.15f);
        eye.AddComponent(new Camera { FieldOfView = 65, Depth = 2, Near = 0.05f });
        eye.SetActive(false);
        var mirror = scene.CreateObject("BackCamera", root);
        mirror.Transform.LocalPosition = new Vector3(0, model.Height * 0.9f, -length * 0.5f);
        mirror.Transform.LocalRotation = EulerMath.FromEuler(12, 180, 0);
        mirror.AddComponent(new Camera { FieldOfView = 70, Depth = 3, Near = 0.05f, Viewport = new Vector4(0.36f, 0.02f, 0.28f, 0.2f) });
        mirror.SetActive(false);

        rules.FrontCamera = eye;
        rules.BackCamera = mirror;
        rules.FrontLights = model.FrontLight;
        rules.ReverseLights = ReverseLights(root, length, width, model.Height);
        rules.HitObject = FindPainted(root, paint);
        rules.DeafultColour = new[] { paint };
        rules.HitColour = new[] { new Material("hit flash", Rgba.FromHex(0xFF4030)) { Emission = 0.6f } };
        rules.DamageColour = new[] { new Material("damage", Rgba.FromHex(0x3A2A26)) { Shininess = 0.05f } };
        return root;
    }

    /// <summary>
    /// Gathers everything that is seen of a leaning vehicle (motorbike, quad) under one object at the root, which the
    /// driving controller rolls into turns about the line the wheels stand on. The sensor volumes stay on the root.
    /// </summary>
    static GameObject LeanGroup(GameObject root, VehicleModel model)
    {
        var parts = new List<GameObject>();
        for (int i = 0; i < root.ChildCount; i++)
            if (root.GetChild(i) != model.FrontCollider && root.GetChild(i) != model.BackCollider)
                parts.Add(root.GetChild(i));
        var lean = root.Scene.CreateObject("Lean", root);
        foreach (var part in parts)
            part.SetParent(lean);
        return lean;
    }

    /// <summary>On a machine that leans far (the motorbike) the rider goes with it; on one that hardly leans (the quad) the rider leans further.</summary>
    static float RiderLeanShare(float maxLeanDegrees) => maxLeanDegrees >= 20f ? 0f : 1.5f;

    /// <summary>A parking sensor volume reaching past the bumper; it never touches finish markers or opening triggers.</summary>
    static void Sensor(GameObject bumper, float width, int direction)
    {
        bumper.AddComponent(new BoxCollider2D
        {
            Size = new Vector3(width * 0.9f, 1, SensorReach),
            Offset = new Vector3(0, 0, direction * SensorReach / 2f),
            IsTrigger = true,
            CollidesWith = CollisionLayers.All & ~LevelColliders.FinishLayer & ~LevelColliders.OpeningLayer,
        });
        bumper.AddComponent<AllVehicleController>();
    }

    static GameObject ReverseLights(GameObject root, float length, float width, float height)
    {
        var lights = root.Scene.CreateObject("ReverseLights", root);
        var glow = new Material("reverse glow", Rgba.FromHex(0xF4F6FF)) { Emission = 1.5f };
        var mesh = new MeshBuilder()
            .Box(new Vector3(-width * 0.3f, height * 0.4f, -length / 2f - 0.01f), new Vector3(0.16f, 0.08f, 0.03f))
            .Box(new Vector3(width * 0.3f, height * 0.4f, -length / 2f - 0.01f), new Vector3(0.16f, 0.08f, 0.03f))
            .Build("reverse lamps");
        lights.AddComponent(new MeshRenderer(mesh, glow));
        var lamp = root.Scene.CreateObject("ReverseLamp", lights);
        lamp.Transform.LocalPosition = new Vector3(0, 0.6f, -length / 2f - 1.2f);
        lamp.AddComponent(new Light { Kind = LightKind.Point, Color = Rgba.FromHex(0xF4F6FF), Intensity = 0.8f, Range = 3f });
        lights.SetActive(false);
        return lights;
    }

    static GameObject? FindPainted(GameObject go, Material paint)
    {
        if (go.GetComponent<MeshRenderer>() is { } r && Array.IndexOf(r.Materials, paint) >= 0)
            return go;
        for (int i = 0; i < go.ChildCount; i++)
            if (FindPainted(go.GetChild(i), paint) is { } found)
                return found;
        return null;
    }
}
