using System.Numerics;
using Baywise.Engine;

namespace Baywise.Game.Art;

/// <summary>
/// A rider for the open vehicles (motorbike, quad): helmet, jacket, trousers, gloves and boots, seated with hands on
/// the grips and feet on the rests. Limbs bend at the knee and elbow to reach wherever the pose puts the grips and
/// rests; the back leans just far enough forward for the hands to reach. The rider is one object, "Rider", on the
/// vehicle's root, so it leans with the vehicle and costs a draw call per cloth; the vehicle's measured size (its
/// hull, cameras and sensors) stays the machine's own.
/// </summary>
internal static class RiderBuilder
{
    const float Thigh = 0.44f, Shin = 0.46f, UpperArm = 0.31f, Forearm = 0.3f, Spine = 0.5f;

    public const string ObjectName = "Rider";

    /// <summary>Seats the rider; the hands go into <paramref name="hands"/> (the bars' group when they steer).</summary>
    public static void Add(VehicleKit kit, RiderPose pose, MeshGroup hands)
    {
        // Each rider has its own cloth, as each vehicle has its own paint.
        var jacketCloth = new Material("rider jacket", Rgba.FromHex(0x3A4A60)) { Shininess = 0.35f };
        var trouserCloth = new Material("rider trousers", Rgba.FromHex(0x1E2228)) { Shininess = 0.2f };
        var gloveLeather = new Material("rider gloves", Rgba.FromHex(0x141414)) { Shininess = 0.4f };
        var body = new MeshGroup();
        var hip = pose.Seat + new Vector3(0, 0.1f, 0);
        float lean = Lean(hip, pose.RightGrip);
        var spine = new Vector3(0, MathF.Cos(lean), MathF.Sin(lean));
        var chest = hip + spine * Spine;
        var forward = Vector3.Normalize(new Vector3(0, -spine.Z, spine.Y));

        var jacket = body[jacketCloth];
        var trousers = body[trouserCloth];
        var leather = body[gloveLeather];
        trousers.RoundedBox(hip, new Vector3(0.34f, 0.18f, 0.26f), 0.07f, 2);
        jacket.Capsule(hip + spine * 0.1f, chest - spine * 0.04f, 0.165f, 14, 4);
        jacket.Push(chest - spine * 0.08f, new Vector3(-lean * 180f / MathF.PI, 0, 0)).RoundedBox(Vector3.Zero, new Vector3(0.42f, 0.2f, 0.24f), 0.09f, 2).Pop();
        jacket.Cylinder(chest, chest + spine * 0.09f, 0.06f, 10);

        var head = chest + spine * 0.22f + forward * 0.03f;
        var helmet = body[kit.M.Accent];
        helmet.Sphere(head, 0.145f, 18, 10);
        helmet.Cylinder(head - spine * 0.02f, head - spine * 0.11f, 0.13f, 18);
        var look = Vector3.Normalize(new Vector3(0, 0.1f, 1));
        body[kit.M.Glass].Push(head + look * 0.115f + new Vector3(0, 0.01f, 0), new Vector3(-8, 0, 0)).RoundedBox(Vector3.Zero, new Vector3(0.2f, 0.09f, 0.06f), 0.03f, 2).Pop();

        foreach (int s in new[] { -1, 1 })
        {
            var side = new Vector3(s, 1, 1);
            var shoulder = chest + new Vector3(s * 0.2f, -0.02f, 0);
            var grip = pose.RightGrip * side;
            var elbow = Joint(shoulder, grip, UpperArm, Forearm, new Vector3(s * 0.6f, -0.8f, 0));
            jacket.Capsule(shoulder, elbow, 0.058f, 10, 3);
            jacket.Capsule(elbow, Vector3.Lerp(elbow, grip, 0.85f), 0.05f, 10, 3);
            hands[gloveLeather].Push(grip, Vector3.Zero).Sphere(Vector3.Zero, 0.048f, 10, 6).Pop();

            var hipJoint = hip + new Vector3(s * 0.1f, -0.02f, 0.02f);
            var foot = pose.RightFoot * side + new Vector3(0, 0.05f, 0);
            var knee = Joint(hipJoint, foot, Thigh, Shin, new Vector3(s * 0.25f, 0.5f, 1f));
            trousers.Capsule(hipJoint, knee, 0.085f, 12, 3);
            trousers.Capsule(knee, foot, 0.065f, 12, 3);
            leather.RoundedBox(foot + new Vector3(0, -0.02f, 0.05f), new Vector3(0.1f, 0.1f, 0.26f), 0.03f, 1);
        }
        // The object sits at the hips, so the rider can lean about them.
        var rider = kit.Scene.CreateObject(ObjectName, kit.Root);
        rider.Transform.LocalPosition = hip;
        body.AttachTo(rider, Matrix4x4.CreateTranslation(hip));
        kit.Rider = rider;
    }

    /// <summary>How far forward (radians from upright) the back leans for the shoulders to come within easy reach of the grips.</summary>
    public static float Lean(Vector3 hip, Vector3 rightGrip)
    {
        const float Reach = 0.85f * (UpperArm + Forearm);
        for (float lean = 0.12f; lean < 1f; lean += 0.02f)
        {
            var shoulder = hip + new Vector3(0, MathF.Cos(lean), MathF.Sin(lean)) * Spine + new Vector3(0.2f, -0.02f, 0);
            if (Vector3.Distance(shoulder, rightGrip) <= Reach)
                return lean;
        }
        return 1f;
    }

    /// <summary>
    /// The middle joint of a two-bone limb from <paramref name="root"/> to <paramref name="end"/>, bent towards
    /// <paramref name="bend"/>. A reach too long for the limb straightens it; too short folds it as far as it goes.
    /// </summary>
    public static Vector3 Joint(Vector3 root, Vector3 end, float upper, float lower, Vector3 bend)
    {
        var along = end - root;
        float d = Math.Clamp(along.Length(), MathF.Abs(upper - lower) + 1e-3f, upper + lower - 1e-4f);
        var axis = along.LengthSquared() > 1e-8f ? Vector3.Normalize(along) : Vector3.UnitY;
        var out_ = bend - Vector3.Dot(bend, axis) * axis;
        out_ = out_.LengthSquared() > 1e-8f ? Vector3.Normalize(out_) : Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitX));
        float a = (upper * upper - lower * lower + d * d) / (2 * d);
        float h = MathF.Sqrt(MathF.Max(upper * upper - a * a, 0f));
        return root + axis * a + out_ * h;
    }
}
