using System.Numerics;
using Baywise.Backend;
using Xunit;

namespace Baywise.Tests.Backend;

public class ShadowViewTests
{
    static readonly Vector3 Sun = Vector3.Normalize(new Vector3(0.4f, -0.8f, 0.3f));

    /// <summary>Where a world point lands in the map: x and y 0..1 across it, z its depth 0..1 (as the shaders read it).</summary>
    static Vector3 InMap(ShadowView view, Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), view.ViewProjection);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W * 0.5f + new Vector3(0.5f);
    }

    [Theory]
    [InlineData(0f, 3f, -8f, 0f, -0.35f, 1f)] // a chase camera behind and above a vehicle
    [InlineData(20f, 60f, 10f, 0f, -1f, 0.001f)] // the top view, straight down
    [InlineData(-30f, 1.5f, 40f, 1f, 0f, 0f)] // a camera looking level
    public void A_caster_shades_the_ground_behind_it_from_the_sun_and_the_watched_ground_is_in_the_map(
        float x, float y, float z, float fx, float fy, float fz)
    {
        var camera = new Vector3(x, y, z);
        var view = new ShadowView(camera, Vector3.Normalize(new Vector3(fx, fy, fz)), Sun, 1024);
        var focus = ShadowView.GroundFocus(camera, Vector3.Normalize(new Vector3(fx, fy, fz)));

        var ground = focus + new Vector3(1.5f, 0, -2f);
        var roof = ground - Sun * 2.5f; // 2.5 m toward the sun: the top of something standing in its light
        var g = InMap(view, ground);
        var r = InMap(view, roof);
        Assert.InRange(InMap(view, focus).X, 0.45f, 0.55f);
        Assert.InRange(InMap(view, focus).Y, 0.45f, 0.55f);
        Assert.Equal(g.X, r.X, 3);
        Assert.Equal(g.Y, r.Y, 3);
        Assert.True(r.Z < g.Z, $"the caster ({r.Z}) must be nearer the light than the ground it shades ({g.Z})");
        Assert.InRange(g.Z, 0f, 1f);
        // A building 30 m tall still casts into the map.
        Assert.InRange(InMap(view, ground - Sun * 30f / -Sun.Y).Z, 0f, 1f);
    }

    [Fact]
    public void The_box_grows_with_the_camera_height_in_steps_and_stands_still_for_a_small_move()
    {
        var down = Vector3.Normalize(new Vector3(0, -1, 0.01f));
        var near = new ShadowView(new Vector3(0, 4, 0), down, Sun, 1024);
        var high = new ShadowView(new Vector3(0, 60, 0), down, Sun, 1024);
        Assert.True(high.Half > near.Half);
        Assert.InRange(near.Half, 20f, 64f);
        Assert.InRange(high.Half, 20f, 64f);

        // However the camera moves, the map moves by whole texels: a point keeps its place in its texel, so the
        // edges do not crawl.
        var point = new Vector3(3, 0, 5);
        foreach (float step in new[] { 0.2f, 0.45f, 0.7f, 1.3f, 2.6f })
        {
            var moved = new ShadowView(new Vector3(near.Texel * step, 4, near.Texel * step * 0.5f), down, Sun, 1024);
            var shift = (InMap(moved, point) - InMap(near, point)) * 1024f;
            Assert.Equal(MathF.Round(shift.X), shift.X, 2);
            Assert.Equal(MathF.Round(shift.Y), shift.Y, 2);
        }
    }
}
