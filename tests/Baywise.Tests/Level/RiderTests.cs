/*
 * Checks the seated rider at two levels. The first tests build whole levels, look the rider up in
 * the vehicle's object tree, and turn the leaning group by hand to see how far RiderLean moves the
 * rider with it. The last two call RiderBuilder's Joint and Lean directly with plain coordinates,
 * so the limb and back geometry is tested without a scene.
 */
using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Art;
using Baywise.Game.Level;
using Baywise.Tests.Game;

namespace Baywise.Tests.Level;

/// <summary>The motorbike and the quad carry a seated rider who leans into turns; the closed vehicles carry none.</summary>
[Collection(GameCollection.Name)]
public class RiderTests
{
    /// <summary>
    /// Searches depth first, starting with the root itself, and returns the first object of that
    /// name in child order, or null when there is none.
    /// </summary>
    static GameObject? Find(GameObject root, string name)
    {
        if (root.Name == name)
            return root;
        foreach (var child in root.Children)
            if (Find(child, name) is { } found)
                return found;
        return null;
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void Only_the_open_vehicles_have_a_rider_and_it_rides_in_the_leaning_group(int mode, bool ridden)
    {
        var g = new LevelGame(mode, 1);
        var rider = Find(g.Level.Player, RiderBuilder.ObjectName);
        Assert.Equal(ridden, rider != null);
        if (rider == null)
            return;
        // Hanging under the "Lean" object makes the rider turn with the body without any rotation
        // of its own.
        Assert.Equal("Lean", rider.Parent!.Name);
        var renderers = new List<MeshRenderer>();
        rider.GetComponentsInChildren(renderers);
        Assert.True(renderers.Count >= 4 && renderers.All(r => r.Mesh is { TriangleCount: > 0 }));
    }

    [Theory]
    [InlineData(2, 1.5f)]
    [InlineData(5, 0f)]
    public void The_rider_leans_further_than_a_quad_and_with_the_motorbike(int mode, float share)
    {
        var g = new LevelGame(mode, 1);
        g.Run(0.2);
        var lean = g.Rules.GetComponent<RiderLean>()!;
        // The rest pose has to be read before the group is turned, because the roll below is
        // measured from it.
        var rest = lean.Rider.Transform.LocalRotation;
        Assert.Equal(share, lean.Share);
        // Hold the vehicle's lean where the driving controller would put it in a left-hand bend.
        lean.Lean.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.1f);
        g.Game.Host.RunFrame();
        // Multiplying by the inverse of the rest pose leaves just the turn added since. With the
        // body at 0.1 radians, a share of 1.5 expects 0.15, and a share of 0 expects no extra roll
        // because the parent already carries the rider.
        float roll = RiderLean.Roll(Quaternion.Inverse(rest) * lean.Rider.Transform.LocalRotation);
        float body = RiderLean.Roll(lean.Lean.Transform.LocalRotation);
        Assert.Equal(body * share, roll, 2);
    }

    [Theory]
    [InlineData(0.5f, 0.44f, 0.46f)]
    [InlineData(0.2f, 0.44f, 0.46f)]
    [InlineData(1.5f, 0.44f, 0.46f)]
    public void A_limb_keeps_its_bone_lengths_while_it_can_reach_and_straightens_when_it_cannot(float reach, float upper, float lower)
    {
        var root = new Vector3(0.1f, 1f, -0.2f);
        // The direction is normalised first, so the end lies exactly reach metres from the root.
        // Upper and lower add up to 0.9 m: reaches of 0.5 and 0.2 can be bent to fit, 1.5 cannot.
        var end = root + Vector3.Normalize(new Vector3(0.2f, -0.7f, 0.5f)) * reach;
        var joint = RiderBuilder.Joint(root, end, upper, lower, Vector3.UnitZ);
        Assert.Equal(upper, Vector3.Distance(root, joint), 3);
        if (reach < upper + lower)
        {
            Assert.Equal(lower, Vector3.Distance(joint, end), 3);
            // Two mirrored bends give the same bone lengths, so the side is checked too: the joint
            // must lie towards +Z from the midpoint between root and end.
            Assert.True(Vector3.Dot(joint - (root + end) / 2, Vector3.UnitZ) > 0, "the knee bends the way asked");
        }
        else
            Assert.True(Vector3.Distance(joint, root + Vector3.Normalize(end - root) * upper) < 0.01f, "a limb that cannot reach points straight at it");
    }

    [Fact]
    public void The_back_leans_forward_only_as_far_as_the_grips_need()
    {
        var hip = new Vector3(0, 1f, -0.25f);
        // Seen from the hip, these grips are 0.4 m ahead and 0.3 m up; the far ones are 0.7 m
        // ahead and level with the hip.
        float near = RiderBuilder.Lean(hip, new Vector3(0.3f, 1.3f, 0.15f));
        float far = RiderBuilder.Lean(hip, new Vector3(0.3f, 1.0f, 0.45f));
        Assert.InRange(near, 0.1f, 0.3f);
        Assert.True(far > near + 0.2f, $"low, far bars lean the rider further ({far} against {near})");
    }
}
