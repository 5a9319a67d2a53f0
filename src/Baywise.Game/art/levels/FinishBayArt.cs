using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Level.Data;

namespace Baywise.Game.Art;

/// <summary>
/// The finish bay, built on the finish marker object (at the bay's centre, facing along it): the painted bay and a
/// low glowing puck the size of the marker's trigger, with a ring that swells and fades round it to draw the eye.
/// </summary>
internal static class FinishBayArt
{
    public const string PulseState = "Pulse";
    public const float PaintLift = 0.018f, PuckHeight = 0.05f, PulseSeconds = 1.6f;

    /// <summary>Where the arrow's tip floats: clear of the tallest roof (the off-roader's rack, about 2 m) parked under it.</summary>
    public const float ArrowHeight = 2.35f;

    /// <summary>The width of the glowing puck at the bay's centre.</summary>
    public const float PuckSize = 0.7f;

    public static void Build(LevelKit kit, GameObject finish, LevelBay bay)
    {
        var paint = new MaterialBatch();
        var decal = new Material("finish bay", Rgba.White, FinishTextures.Bay(bay.Width, bay.Length)) { Shininess = 0.35f };
        kit.SwitchAtNight(decal, null, 0.12f, null, 0.45f);
        paint[decal].Panel(new Vector3(0, PaintLift, 0), Vector3.UnitY, Vector3.UnitZ, new Vector2(bay.Width, bay.Length));

        var glow = new Material("finish glow", Rgba.FromHex(0x8CFFA0)) { Emission = 1.4f, Shininess = 0f };
        float r = PuckSize / 2;
        paint[glow].Cylinder(new Vector3(0, PaintLift, 0), new Vector3(0, PuckHeight, 0), r, 32);
        var rim = new Material("finish rim", Rgba.FromHex(0xF4F6F0)) { Emission = 0.9f, Shininess = 0.4f };
        paint[rim].Tube(new Vector3(0, PaintLift, 0), new Vector3(0, PuckHeight + 0.01f, 0), r + 0.06f, r, 32);
        paint.AttachTo(finish);

        // A slowly spinning arrow over the bay, so the goal can be seen from across the level.
        var arrow = finish.Scene.CreateObject("FinishArrow", finish);
        arrow.Transform.LocalPosition = new Vector3(0, ArrowHeight, 0);
        var amber = new Material("finish arrow", Rgba.FromHex(0xFFB627)) { Emission = 0.8f, Shininess = 0.5f };
        ReadOnlySpan<Vector2> outline = stackalloc Vector2[]
        {
            new(-0.14f, 1.0f), new(0.14f, 1.0f), new(0.14f, 0.45f), new(0.38f, 0.45f), new(0f, 0f), new(-0.38f, 0.45f), new(-0.14f, 0.45f),
        };
        arrow.AddComponent(new MeshRenderer(new MeshBuilder().Extrude(outline, 0.12f, 0.02f).Build("finish arrow"), amber));
        arrow.AddComponent<Ui.Rotate>();
        // A chase camera passing under the arrow would be filled by it.
        arrow.AddComponent(new Ui.FadeNearView { Material = amber });

        var pulse = finish.Scene.CreateObject("FinishPulse", finish);
        pulse.Transform.LocalPosition = new Vector3(0, PaintLift + 0.01f, 0);
        var ring = new Material("finish pulse", Rgba.FromHex(0x8CFFA0, 0.9f)) { Emission = 1.2f, Shininess = 0f };
        pulse.AddComponent(new MeshRenderer(new MeshBuilder().Torus(Vector3.Zero, Vector3.UnitY, r + 0.12f, 0.035f, 40, 6).Build("finish pulse"), ring));
        pulse.AddComponent<Animator>().Add(new AnimationState(PulseState, PulseSeconds, true, t =>
        {
            float k = t / PulseSeconds;
            pulse.Transform.LocalScale = new Vector3(1 + 1.4f * k, 1, 1 + 1.4f * k);
            ring.Color = ring.Color.WithAlpha(0.9f * (1 - k) * (1 - k));
        }), isDefault: true);
    }
}
