namespace Baywise.Vehicles;

/// <summary>
/// The one place where the 3D world meets the flat physics plane. World X is plane X and world Z is plane Y; seen
/// from above with X to the right and Z up the page, a positive yaw (a right turn) is clockwise, so a body's angle
/// is the object's yaw negated. An object's local X and Z map straight onto its body's local x and y.
/// </summary>
public static class GroundPlane
{
    const float DegToRad = MathF.PI / 180f;
    const float RadToDeg = 180f / MathF.PI;

    internal static PlaneVector ToPlane(Vector3 world) => new(world.X, world.Z);

    internal static Vector3 ToWorld(PlaneVector plane, float height = 0f) => new(plane.X, height, plane.Y);

    public static float AngleFromYaw(float yawDegrees) => -yawDegrees * DegToRad;

    public static float YawFromAngle(float angleRadians) => -angleRadians * RadToDeg;

    /// <summary>Degrees per second of yaw (positive turns right) from a body's angular velocity.</summary>
    public static float YawRateFromAngular(float radiansPerSecond) => -radiansPerSecond * RadToDeg;

    public static float AngularFromYawRate(float degreesPerSecond) => -degreesPerSecond * DegToRad;

    /// <summary>The heading of a rotation: where its local +Z points, seen from above, in degrees.</summary>
    public static float YawOf(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        return MathF.Atan2(forward.X, forward.Z) * RadToDeg;
    }

    public static Quaternion YawRotation(float yawDegrees) => Quaternion.CreateFromYawPitchRoll(yawDegrees * DegToRad, 0f, 0f);

    internal static float Dot(PlaneVector a, PlaneVector b) => a.X * b.X + a.Y * b.Y;

    internal static float Cross(PlaneVector a, PlaneVector b) => a.X * b.Y - a.Y * b.X;
}
