using System.Numerics;

namespace Baywise.Game.Level.Data;

/// <summary>
/// A rectangle on the ground (x, z), <see cref="Length"/> along its heading and <see cref="Width"/> across; a round
/// one is the circle as wide as its longer side, like the colliders of round props. For checking where things stand
/// in a level without building it.
/// </summary>
public readonly record struct GroundBox(Vector2 Centre, float Heading, float Length, float Width, bool Round = false)
{
    public static GroundBox Of(LevelProp prop)
    {
        var f = PropFootprints.For(prop);
        return new GroundBox(new Vector2(prop.X, prop.Z), prop.Heading, f.Length, f.Width, f.Round);
    }

    public static GroundBox Of(LevelPose pose, float length, float width) => new(new Vector2(pose.X, pose.Z), pose.Heading, length, width);

    public static GroundBox Of(LevelBay bay) => new(new Vector2(bay.X, bay.Z), bay.Heading, bay.Length, bay.Width);

    public Vector2 Forward => new(MathF.Sin(Heading * MathF.PI / 180f), MathF.Cos(Heading * MathF.PI / 180f));

    public Vector2 Right => RightOf(Forward);

    /// <summary>Right from a forward already worked out: the level check measures gaps every step, and each heading's sine and cosine is its cost.</summary>
    static Vector2 RightOf(Vector2 forward) => new(forward.Y, -forward.X);

    public float Radius => MathF.Max(Length, Width) / 2f;

    /// <summary>Grown by <paramref name="margin"/> on every side.</summary>
    public GroundBox Grown(float margin) => this with { Length = Length + 2f * margin, Width = Width + 2f * margin };

    /// <summary>Corner 0 is front right, then round clockwise seen from above: back right, back left, front left.</summary>
    public Vector2 Corner(int index)
    {
        float along = index is 0 or 3 ? Length / 2f : -Length / 2f;
        float across = index is 0 or 1 ? Width / 2f : -Width / 2f;
        var forward = Forward;
        return Centre + forward * along + RightOf(forward) * across;
    }

    public bool Contains(Vector2 point)
    {
        var d = point - Centre;
        if (Round)
            return d.LengthSquared() <= Radius * Radius;
        var forward = Forward;
        return MathF.Abs(Vector2.Dot(d, forward)) <= Length / 2f && MathF.Abs(Vector2.Dot(d, RightOf(forward))) <= Width / 2f;
    }

    public bool Overlaps(GroundBox other)
    {
        if (Round && other.Round)
            return Vector2.Distance(Centre, other.Centre) < Radius + other.Radius;
        if (Round || other.Round)
        {
            var (box, circle) = Round ? (other, this) : (this, other);
            var d = circle.Centre - box.Centre;
            var forward = box.Forward;
            var right = RightOf(forward);
            float along = Math.Clamp(Vector2.Dot(d, forward), -box.Length / 2f, box.Length / 2f);
            float across = Math.Clamp(Vector2.Dot(d, right), -box.Width / 2f, box.Width / 2f);
            var nearest = box.Centre + forward * along + right * across;
            return Vector2.Distance(nearest, circle.Centre) < circle.Radius;
        }
        var (f, of) = (Forward, other.Forward);
        return !Separated(this, other, f) && !Separated(this, other, RightOf(f))
            && !Separated(this, other, of) && !Separated(this, other, RightOf(of));
    }

    /// <summary>The gap between the two on the ground, in metres; 0 where they touch or overlap.</summary>
    public float DistanceTo(GroundBox other)
    {
        if (Overlaps(other))
            return 0f;
        if (Round && other.Round)
            return Vector2.Distance(Centre, other.Centre) - Radius - other.Radius;
        if (Round || other.Round)
        {
            var (box, circle) = Round ? (other, this) : (this, other);
            return MathF.Max(0f, box.DistanceTo(circle.Centre) - circle.Radius);
        }
        // Two rectangles apart: the nearest pair of points has a corner of one of them.
        float nearest = float.PositiveInfinity;
        for (int i = 0; i < 4; i++)
            nearest = MathF.Min(nearest, MathF.Min(other.DistanceTo(Corner(i)), DistanceTo(other.Corner(i))));
        return nearest;
    }

    /// <summary>How far <paramref name="point"/> is from this rectangle (its circle when round); 0 inside.</summary>
    public float DistanceTo(Vector2 point)
    {
        var d = point - Centre;
        if (Round)
            return MathF.Max(0f, d.Length() - Radius);
        var forward = Forward;
        float along = MathF.Max(0f, MathF.Abs(Vector2.Dot(d, forward)) - Length / 2f);
        float across = MathF.Max(0f, MathF.Abs(Vector2.Dot(d, RightOf(forward))) - Width / 2f);
        return MathF.Sqrt(along * along + across * across);
    }

    static bool Separated(GroundBox a, GroundBox b, Vector2 axis)
    {
        float Reach(GroundBox box)
        {
            var forward = box.Forward;
            return MathF.Abs(Vector2.Dot(forward, axis)) * box.Length / 2f + MathF.Abs(Vector2.Dot(RightOf(forward), axis)) * box.Width / 2f;
        }
        return MathF.Abs(Vector2.Dot(b.Centre - a.Centre, axis)) >= Reach(a) + Reach(b);
    }
}
