/*
 * Calls the contact rules directly with tagged objects and follows the vehicle's first material
 * through the flash, which still shows at 2.9 s and is over by 3.1 s.
 */
using Baywise.Engine;

namespace Baywise.Tests.Level;

[Collection("Game")]
public sealed class HitFlashTests
{
    [Fact]
    public void A_counted_hit_flashes_the_vehicle_in_its_hit_colour_for_three_seconds()
    {
        var g = new LevelGame(1, 4);
        g.Run(1.5);
        var body = g.Rules.HitObject!.GetComponent<MeshRenderer>()!;
        Assert.Same(g.Rules.DeafultColour[0], body.Materials[0]);

        g.Rules.OnCollisionEnter(g.Thing("crash"));
        Assert.Same(g.Rules.HitColour[0], body.Materials[0]);
        g.Run(2.9);
        Assert.Same(g.Rules.HitColour[0], body.Materials[0]);
        g.Run(0.2);
        Assert.Same(g.Rules.DeafultColour[0], body.Materials[0]);

        // Contact with an untagged object is not a counted hit, so the default material stays.
        g.Rules.OnCollisionEnter(g.Thing("Untagged"));
        Assert.Same(g.Rules.DeafultColour[0], body.Materials[0]);
    }
}
