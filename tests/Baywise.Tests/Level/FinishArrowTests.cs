/*
 * Compares the lowest point of the finish arrow with the highest point of the player's vehicle, in
 * each of six modes. Both come from Extreme, which scans the world-space mesh bounds of an object
 * and its children.
 */
using System.Numerics;
using Baywise.Engine;
using Baywise.Tests.Game;

namespace Baywise.Tests.Level;

[Collection(GameCollection.Name)]
public class FinishArrowTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_bay_arrow_floats_above_the_roof_of_the_vehicle_parked_under_it(int mode)
    {
        var g = new LevelGame(mode, 2);
        var arrow = g.Game.Object("FinishArrow");
        // Each height is taken from its own base, the bay or the vehicle, because the two stand in
        // different places.
        float tip = Lowest(arrow) - arrow.Parent!.Transform.Position.Y;
        float roof = Highest(g.Level.Player) - g.Level.Player.Transform.Position.Y;
        Assert.True(tip > roof + 0.2f, $"the arrow's tip is {tip:0.00} m over the bay, the roof {roof:0.00} m");
    }

    static float Highest(GameObject go) => Extreme(go, top: true);
    static float Lowest(GameObject go) => Extreme(go, top: false);

    static float Extreme(GameObject go, bool top)
    {
        var renderers = new List<MeshRenderer>();
        go.GetComponentsInChildren(renderers, includeInactive: false);
        float best = top ? float.MinValue : float.MaxValue;
        foreach (var r in renderers)
        {
            if (r.Mesh is not { } mesh || !r.GameObject.ActiveInHierarchy)
                continue;
            for (int i = 0; i < 8; i++)
            {
                // The low three bits of i choose minimum or maximum per axis: i = 5 takes maximum
                // X, minimum Y and maximum Z. All eight corners are needed because a rotated box
                // can have any of them highest.
                var corner = new Vector3((i & 1) == 0 ? mesh.BoundsMin.X : mesh.BoundsMax.X, (i & 2) == 0 ? mesh.BoundsMin.Y : mesh.BoundsMax.Y, (i & 4) == 0 ? mesh.BoundsMin.Z : mesh.BoundsMax.Z);
                float y = Vector3.Transform(corner, r.Transform.WorldMatrix).Y;
                best = top ? MathF.Max(best, y) : MathF.Min(best, y);
            }
        }
        return best;
    }
}
