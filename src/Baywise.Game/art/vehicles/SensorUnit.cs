using System.Numerics;
using Baywise.Engine;

namespace Baywise.Game.Art;

/// <summary>
/// Parking sensors on a bumper: a row of small pucks and, while previewed, arcs of waves running out from them.
/// The unit faces its local +Z, away from the vehicle. Its animator rests in "Idle" (waves hidden); "Sensors" loops
/// the pulse.
/// </summary>
internal static class SensorUnit
{
    public const string PulseState = "Sensors";
    public const string IdleState = "Idle";
    const float Period = 1.4f;
    const int RingCount = 3;
    static readonly Rgba WaveColor = Rgba.FromHex(0x5CFF9A);

    public static GameObject Build(VehicleKit kit, string name, Vector3 bumper, bool front, float spread)
    {
        var unit = kit.Scene.CreateObject(name, kit.Root);
        unit.Transform.LocalPosition = bumper;
        unit.Transform.LocalEulerAngles = new Vector3(0, front ? 0 : 180, 0);

        var pucks = new MeshBuilder();
        for (int i = 0; i < 4; i++)
        {
            float x = spread * (i / 1.5f - 1);
            pucks.Cylinder(new Vector3(x, 0, -0.02f), new Vector3(x, 0, 0.012f), 0.022f, 12);
        }
        kit.Scene.CreateObject("Pucks", unit).AddComponent(new MeshRenderer(pucks.Build(name + " pucks"), kit.M.Trim));

        var waves = kit.Scene.CreateObject("Waves", unit);
        var arc = ArcMesh(name);
        var rings = new (Transform Transform, Material Material)[RingCount];
        for (int i = 0; i < RingCount; i++)
        {
            var material = new Material($"{name} wave {i}", WaveColor.WithAlpha(0.8f)) { Emission = 1.2f, Shininess = 0f };
            var ring = kit.Scene.CreateObject("Wave" + i, waves);
            ring.AddComponent(new MeshRenderer(arc, material));
            rings[i] = (ring.Transform, material);
        }
        Pulse(rings, 0.5f);

        var animator = unit.AddComponent<Animator>();
        animator.Add(new AnimationState(IdleState, 0f, false, _ => waves.SetActive(false)), isDefault: true);
        animator.Add(new AnimationState(PulseState, Period, true, t =>
        {
            waves.SetActive(true);
            Pulse(rings, t);
        }));
        unit.SetActive(false);
        return unit;
    }

    /// <summary>Each ring runs out from the bumper and fades, a third of a period behind the one before.</summary>
    static void Pulse((Transform Transform, Material Material)[] rings, float time)
    {
        for (int i = 0; i < rings.Length; i++)
        {
            float phase = time / Period + (float)i / rings.Length;
            phase -= MathF.Floor(phase);
            float scale = 0.25f + 1.4f * phase;
            float alpha = 0.9f * (1 - phase) * MathF.Min(1, phase * 6);
            rings[i].Transform.LocalScale = new Vector3(scale, 1, scale);
            rings[i].Material.Color = WaveColor.WithAlpha(alpha);
        }
    }

    /// <summary>A thin upright band on a 1 m circle, 120° wide, centred ahead.</summary>
    static Mesh ArcMesh(string name)
    {
        ReadOnlySpan<Vector2> band = stackalloc Vector2[] { new(0.97f, -0.035f), new(1f, -0.035f), new(1f, 0.035f), new(0.97f, 0.035f) };
        return new MeshBuilder().Lathe(Vector3.Zero, Vector3.UnitY, band, 24, 30f, closed: true, sweepDegrees: 120f).Build(name + " wave");
    }
}
