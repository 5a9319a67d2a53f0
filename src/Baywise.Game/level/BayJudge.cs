using System.Numerics;
using Baywise.Game.Level.Data;

namespace Baywise.Game.Level;

/// <summary>
/// Decides when a vehicle is parked in its bay: every corner of its hull inside the lines, its heading within the
/// tolerance of the bay's axis and facing the way the level asks, and still for the hold time on end. Any fault
/// starts the hold again. It knows nothing of physics: it is fed the hull's corners, heading and speeds each step.
/// </summary>
public sealed class BayJudge
{
    readonly GroundBox _bay;
    readonly BayFacing _facing;

    public BayJudge(LevelBay bay, BayFacing facing, ParkingTolerance tolerance)
    {
        _bay = GroundBox.Of(bay);
        Bay = bay;
        _facing = facing;
        Tolerance = tolerance;
    }

    public LevelBay Bay { get; }
    public ParkingTolerance Tolerance { get; }
    public ParkState State { get; private set; } = ParkState.Away;

    /// <summary>
    /// The hull corners over the line at the last look, one bit each in the order the hull gives them (front right,
    /// front left, back left, back right); 0 while every corner is in.
    /// </summary>
    public int CornersOut { get; private set; }

    /// <summary>Seconds held still in place so far.</summary>
    public float Held { get; private set; }

    /// <summary>How much of the hold is done, 0 to 1.</summary>
    public float HoldFraction => Math.Clamp(Held / Tolerance.HoldSeconds, 0f, 1f);

    /// <summary>One step of <paramref name="seconds"/>: speed in m/s, spin in degrees per second. Once parked it stays parked.</summary>
    public ParkState Step(ReadOnlySpan<Vector2> corners, float heading, float speed, float spin, float seconds)
    {
        if (State == ParkState.Parked)
            return State;
        var placed = Place(corners, heading);
        if (placed != ParkState.Moving)
        {
            Held = 0f;
            return State = placed;
        }
        if (MathF.Abs(speed) >= Tolerance.StillBelow || MathF.Abs(spin) >= Tolerance.SpinBelow)
        {
            Held = 0f;
            return State = ParkState.Moving;
        }
        Held += seconds;
        return State = Held >= Tolerance.HoldSeconds - 1e-4f ? ParkState.Parked : ParkState.Holding;
    }

    /// <summary>The pose alone: a fault, or <see cref="ParkState.Moving"/> for a pose that would do once still.</summary>
    public ParkState Place(ReadOnlySpan<Vector2> corners, float heading)
    {
        var lines = _bay.Grown(Tolerance.LineGrace);
        int inside = 0, outside = 0;
        var centre = Vector2.Zero;
        for (int i = 0; i < corners.Length; i++)
        {
            var c = corners[i];
            if (lines.Contains(c))
                inside++;
            else
                outside |= 1 << i;
            centre += c / corners.Length;
        }
        CornersOut = outside;
        if (inside == 0 && !lines.Contains(centre))
            return ParkState.Away;
        if (_facing != BayFacing.Any && MathF.Abs(Turn(heading, _facing == BayFacing.Reverse)) > 90f)
            return ParkState.WrongWay;
        if (inside < corners.Length)
            return ParkState.CornerOut;
        if (HeadingError(heading) > Tolerance.HeadingDegrees)
            return ParkState.Crooked;
        return ParkState.Moving;
    }

    /// <summary>Degrees between the vehicle's heading and the way the bay asks it to face (either way round for "any").</summary>
    public float HeadingError(float heading)
    {
        float forward = MathF.Abs(Turn(heading, false)), reverse = MathF.Abs(Turn(heading, true));
        return _facing switch
        {
            BayFacing.Forward => forward,
            BayFacing.Reverse => reverse,
            _ => MathF.Min(forward, reverse),
        };
    }

    /// <summary>The signed turn from the bay's heading (or its opposite) to <paramref name="heading"/>, -180 to 180.</summary>
    float Turn(float heading, bool backwards)
    {
        float d = (heading - Bay.Heading - (backwards ? 180f : 0f)) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }
}
