using Baywise.Engine;

namespace Baywise.Tests.Engine;

public class TexturePaintTests
{
    [Fact]
    public void A_paint_runs_when_the_pixels_are_first_read_and_only_once()
    {
        int calls = 0;
        var texture = new Texture("t", 4, 2).Paint((u, v) => { Interlocked.Increment(ref calls); return new Rgba(u, v, 0, 1); });
        Assert.True(texture.PaintIsPending);
        Assert.Equal(0, calls);

        Assert.Equal(new Rgba(0.125f, 0.25f, 0, 1).R8, texture.GetPixel(0, 0).R8);
        Assert.Equal(8, calls);
        _ = texture.Pixels;
        Assert.Equal(8, calls);
        Assert.False(texture.PaintIsPending);
    }

    [Fact]
    public void Pixels_set_after_a_paint_land_on_the_painted_image()
    {
        var texture = new Texture("t", 2, 2).Paint((_, _) => Rgba.White);
        texture.SetPixel(1, 1, Rgba.Black);
        Assert.Equal(255, texture.GetPixel(0, 0).R8);
        Assert.Equal(0, texture.GetPixel(1, 1).R8);
    }

    [Fact]
    public void Readers_on_several_threads_see_one_finished_paint()
    {
        int calls = 0;
        var texture = new Texture("big", 256, 256).Paint((u, _) => { Interlocked.Increment(ref calls); return new Rgba(u, 0, 0, 1); });
        var corners = new byte[8];
        Parallel.For(0, corners.Length, i => corners[i] = texture.Pixels[(256 * 256 - 1) * 4]);
        Assert.Equal(256 * 256, calls);
        Assert.All(corners, c => Assert.Equal(new Rgba(255.5f / 256, 0, 0, 1).R8, c));
    }
}
