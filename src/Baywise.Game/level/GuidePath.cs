using System.Numerics;

namespace Baywise.Game.Level;

/// <summary>
/// Where the vehicle will go with the steering held as it is: the kinematic bicycle model, in which the middle of
/// the rear axle runs on a circle of radius wheelbase / tan(steer angle). <see cref="Predict"/> fills fixed arrays
/// with the ground points that the two corners of the leading end (the front going forward, the back in reverse)
/// will pass over the next <see cref="Length"/> metres; nothing is allocated after construction.
/// </summary>
public sealed class GuidePath
{
    public const int Steps = 28;
    public const float Length = 3.5f;

    public readonly Vector3[] Left = new Vector3[Steps + 1], Right = new Vector3[Steps + 1];

    /// <summary>Metres travelled at sample <paramref name="i"/>.</summary>
    public static float DistanceAt(int i) => Length * i / Steps;

    /// <summary>The sample nearest to a distance travelled.</summary>
    public static int StepAt(float metres) => Math.Clamp((int)MathF.Round(metres / Length * Steps), 0, Steps);

    /// <summary>
    /// The pose of the rear axle's middle after <paramref name="metres"/> of travel (negative backward), from a start
    /// pose; yaw in degrees, positive to the right, as the steer angle.
    /// </summary>
    public static (Vector3 Axle, float YawDegrees) PoseAt(Vector3 axle, float yawDegrees, float steerDegrees, float wheelbase, float metres)
    {
        float yaw0 = yawDegrees * MathF.PI / 180f;
        float k = MathF.Tan(steerDegrees * MathF.PI / 180f) / wheelbase;
        float yaw = yaw0 + k * metres;
        Vector3 end;
        if (MathF.Abs(k) < 1e-4f)
            end = axle + new Vector3(MathF.Sin(yaw0), 0f, MathF.Cos(yaw0)) * metres;
        else
            end = axle + new Vector3((MathF.Cos(yaw0) - MathF.Cos(yaw)) / k, 0f, (MathF.Sin(yaw) - MathF.Sin(yaw0)) / k);
        return (end, yaw * 180f / MathF.PI);
    }

    /// <summary>
    /// Fills <see cref="Left"/> and <see cref="Right"/> for a vehicle whose hull centre (midway between its axles)
    /// stands at <paramref name="centre"/>; <paramref name="direction"/> is +1 forward, -1 in reverse.
    /// </summary>
    public void Predict(Vector3 centre, float yawDegrees, float steerDegrees, float wheelbase, float length, float width, int direction)
    {
        float sign = direction < 0 ? -1f : 1f;
        var forward = Forward(yawDegrees);
        var axle = centre - forward * (wheelbase / 2f);
        // The leading end's corners, measured from the rear axle along the body and across it.
        float along = wheelbase / 2f + sign * length / 2f, across = width / 2f;
        for (int i = 0; i <= Steps; i++)
        {
            var (a, yaw) = PoseAt(axle, yawDegrees, steerDegrees, wheelbase, sign * DistanceAt(i));
            var f = Forward(yaw);
            var r = new Vector3(f.Z, 0f, -f.X);
            var end = a + f * along;
            Left[i] = end - r * across;
            Right[i] = end + r * across;
        }
    }

    /// <summary>
    /// Fills this path with <paramref name="shape"/>, predicted for a vehicle at the origin heading along +Z, turned
    /// to <paramref name="yawDegrees"/> and moved to <paramref name="centre"/>: the same path <see cref="Predict"/>
    /// would give from that pose, since the way the corners sweep does not depend on where the vehicle stands.
    /// </summary>
    public void Place(GuidePath shape, Vector3 centre, float yawDegrees)
    {
        var turn = Quaternion.CreateFromYawPitchRoll(yawDegrees * MathF.PI / 180f, 0f, 0f);
        for (int i = 0; i <= Steps; i++)
        {
            Left[i] = centre + Vector3.Transform(shape.Left[i], turn);
            Right[i] = centre + Vector3.Transform(shape.Right[i], turn);
        }
    }

    static Vector3 Forward(float yawDegrees)
    {
        float yaw = yawDegrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
    }
}
