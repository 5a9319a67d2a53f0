using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Level.Data;
using static Baywise.Game.Art.LevelPalette;

namespace Baywise.Game.Art;

/// <summary>
/// Barrier arms and roller doors: drawn on their own prop object, since they move. Each gets a disabled
/// <see cref="Animator"/> whose default state opens it and then hides its blocker; the trigger that the level's
/// physical side puts across the lane starts the animator when the player drives in.
/// </summary>
internal static class ReactingProps
{
    public const string OpenState = "Open";
    public const float PassableFrom = 0.35f;
    /// <summary>
    /// With the trigger reaching 7 m out each side, the blocker going after 0.42 s lets a vehicle at 12 m/s
    /// (43 km/h), faster than any lane in a level is driven, find the way open.
    /// </summary>
    public const float OpenSeconds = 1.2f, LiftDegrees = 84f, RolledScale = 0.04f;

    public static void Build(LevelKit kit, GameObject prop, LevelProp data)
    {
        var f = PropFootprints.For(data);
        Behave(prop, data, data.Kind == "barrierArm" ? BarrierArm(kit, prop, f) : GarageDoor(kit, prop, f));
    }

    /// <summary>The same opening for a run that draws nothing: the moving part is an empty object.</summary>
    public static void BuildUndrawn(GameObject prop, LevelProp data) =>
        Behave(prop, data, prop.Scene.CreateObject(data.Kind == "barrierArm" ? "Arm" : "Curtain", prop));

    static void Behave(GameObject prop, LevelProp data, GameObject moving)
    {
        var blocker = prop.FindChild(LevelObjects.BlockerName);
        // Built disabled, so that even in a live scene nothing opens until the trigger says so.
        var animator = prop.AddComponent(new Animator { Enabled = false });
        animator.Add(new AnimationState(OpenState, OpenSeconds, false, t =>
        {
            float e = SetNoise.Smooth(0f, OpenSeconds, t);
            if (data.Kind == "barrierArm")
                moving.Transform.LocalRotation = EulerMath.FromEuler(-LiftDegrees * e, 0, 0);
            else
                moving.Transform.LocalScale = new Vector3(1, 1 - (1 - RolledScale) * e, 1);
            // It stops blocking a third of the way through its swing, not once fully open: the vehicle that set the
            // trigger off must not pay a hit for the arm's slowness.
            blocker?.SetActive(t < OpenSeconds * PassableFrom);
        }), isDefault: true);
    }

    /// <summary>A post at the -Z end with a striped arm along +Z that swings up about the post; returns the arm's pivot.</summary>
    static GameObject BarrierArm(LevelKit kit, GameObject prop, PropFootprint f)
    {
        float hz = f.Length / 2, w = f.Width, post = MathF.Min(w, 0.34f), pivotY = f.Height - 0.16f;
        var body = new MaterialBatch();
        kit.Solid(body, Yellow).Box(new Vector3(0, (f.Height - 0.06f) / 2, -hz + post / 2), new Vector3(w, f.Height - 0.06f, post));
        kit.Solid(body, Dark).Box(new Vector3(0, f.Height - 0.03f, -hz + post / 2), new Vector3(w, 0.06f, post));
        kit.Solid(body, Dark).Box(new Vector3(0, 0.06f, -hz + post / 2), new Vector3(w, 0.12f, post));
        kit.Solid(body, Red).Box(new Vector3(w / 2 - 0.005f, f.Height * 0.6f, -hz + post / 2), new Vector3(0.01f, 0.12f, 0.12f));
        body.AttachTo(prop);

        var pivot = prop.Scene.CreateObject("Arm", prop);
        pivot.Transform.LocalPosition = new Vector3(0, pivotY, -hz + post / 2);
        var arm = new MaterialBatch();
        kit.Solid(arm, Dark).Cylinder(new Vector3(-w / 2, 0, 0), new Vector3(w / 2, 0, 0), 0.07f, 12);
        float from = post / 2, to = f.Length - post / 2 - 0.02f;
        int stripes = Math.Max(2, (int)MathF.Round((to - from) / 0.45f));
        for (int i = 0; i < stripes; i++)
        {
            float z0 = from + (to - from) * i / stripes, z1 = from + (to - from) * (i + 1) / stripes;
            kit.Solid(arm, i % 2 == 0 ? Red : White).Box(new Vector3(0, 0, (z0 + z1) / 2), new Vector3(0.07f, 0.1f, z1 - z0));
        }
        kit.Solid(arm, Red).Box(new Vector3(0, -0.04f, to - 0.05f), new Vector3(0.09f, 0.05f, 0.1f));
        arm.AttachTo(pivot);
        return pivot;
    }

    /// <summary>Guide rails, a roll box overhead and a slatted curtain hanging from it; returns the curtain, which rolls up by shrinking.</summary>
    static GameObject GarageDoor(LevelKit kit, GameObject prop, PropFootprint f)
    {
        float hz = f.Length / 2, w = f.Width, box = 0.34f, rail = 0.07f;
        var frame = new MaterialBatch();
        foreach (int s in new[] { -1, 1 })
            kit.Solid(frame, Dark).Box(new Vector3(0, (f.Height - box) / 2, s * (hz - rail / 2)), new Vector3(w, f.Height - box, rail));
        kit.Solid(frame, Steel).RoundedBox(new Vector3(0, f.Height - box / 2, 0), new Vector3(w, box, f.Length), 0.04f, 2);
        kit.Solid(frame, Yellow).Box(new Vector3(0, f.Height - box - 0.03f, 0), new Vector3(w, 0.06f, f.Length - 2 * rail));
        frame.AttachTo(prop);

        float drop = f.Height - box - 0.06f, span = f.Length - 2 * rail;
        var curtain = prop.Scene.CreateObject("Curtain", prop);
        curtain.Transform.LocalPosition = new Vector3(0, f.Height - box - 0.06f, 0);
        var slats = new MaterialBatch();
        var shutter = new Material("roller door", Rgba.White, GarageTextures.Shutter()) { Shininess = 0.55f };
        foreach (int s in new[] { -1, 1 })
            slats[shutter].Panel(new Vector3(s * 0.04f, -drop / 2, 0), new Vector3(s, 0, 0), Vector3.UnitY, new Vector2(span, drop), new Vector2(1, drop / 0.16f));
        kit.Solid(slats, Dark).Box(new Vector3(0, -drop + 0.05f, 0), new Vector3(0.1f, 0.1f, span));
        slats.AttachTo(curtain);
        return curtain;
    }
}
