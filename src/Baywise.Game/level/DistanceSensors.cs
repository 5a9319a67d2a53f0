using System.Numerics;
using Baywise.Engine;
using Baywise.Vehicles;

namespace Baywise.Game.Level;

/// <summary>
/// The parking sensors at work: several times a second each fitted end measures, from its two corners and its
/// middle, how far the nearest solid thing is, looking straight out and (from the corners) out at an angle, as a
/// real bumper's sensors do. The readings are queries of the physics world; nothing new is added to it. An end
/// without sensors, or with nothing in reach, reads <see cref="float.PositiveInfinity"/>.
/// </summary>
public sealed class DistanceSensors : Behaviour
{
    public const float Reach = 2f, SampleSeconds = 0.1f, CornerAngleDegrees = 35f;
    public const int Points = 3;

    public SensorEnds Ends;
    /// <summary>Left corner, middle, right corner of each end, in metres.</summary>
    public readonly float[] Front = new float[Points], Back = new float[Points];
    float _untilNext;
    BoxCollider2D? _hull;

    public float NearestFront { get; private set; } = float.PositiveInfinity;
    public float NearestBack { get; private set; } = float.PositiveInfinity;

    /// <summary>The nearest gap at either end.</summary>
    public float Nearest => MathF.Min(NearestFront, NearestBack);

    protected override void Awake()
    {
        Array.Fill(Front, float.PositiveInfinity);
        Array.Fill(Back, float.PositiveInfinity);
    }

    protected override void Update()
    {
        _untilNext -= Time.DeltaTime;
        if (_untilNext > 0f)
            return;
        _untilNext += SampleSeconds;
        if (_untilNext < 0f)
            _untilNext = SampleSeconds;
        Measure();
    }

    /// <summary>Takes a reading now.</summary>
    public void Measure()
    {
        _hull ??= FindHull();
        var world = PhysicsWorld.For(Scene);
        NearestFront = Read(world, SensorEnds.Front, Front);
        NearestBack = Read(world, SensorEnds.Back, Back);
    }

    float Read(PhysicsWorld world, SensorEnds end, float[] into)
    {
        if ((Ends & end) == 0 || _hull == null)
        {
            Array.Fill(into, float.PositiveInfinity);
            return float.PositiveInfinity;
        }
        var t = Transform;
        var body = GetComponent<RigidBody2D>();
        float sign = end == SensorEnds.Front ? 1f : -1f;
        var size = _hull.Size;
        var centre = t.Position + t.Right * _hull.Offset.X + t.Forward * _hull.Offset.Z;
        var outward = t.Forward * sign;
        var bumper = centre + outward * (size.Z / 2f);
        float half = size.X / 2f, nearest = float.PositiveInfinity;
        for (int i = 0; i < Points; i++)
        {
            float side = i - 1; // -1 left, 0 middle, +1 right
            var from = bumper + t.Right * (half * side);
            float d = world.CastDistance(from, outward, Reach, ignore: body);
            if (side != 0f)
            {
                float a = CornerAngleDegrees * MathF.PI / 180f;
                var slant = outward * MathF.Cos(a) + t.Right * (side * MathF.Sin(a));
                d = MathF.Min(d, world.CastDistance(from, slant, Reach, ignore: body));
            }
            into[i] = d >= Reach ? float.PositiveInfinity : d;
            nearest = MathF.Min(nearest, into[i]);
        }
        return nearest;
    }

    /// <summary>The vehicle's own solid shape at its root (the sensor volumes sit on children).</summary>
    BoxCollider2D? FindHull() => GetComponent<BoxCollider2D>() is { IsTrigger: false } hull ? hull : null;
}
