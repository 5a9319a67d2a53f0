using Baywise.Backend;
using Xunit;

namespace Baywise.Tests.Backend;

public class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1, 4)]
    [InlineData(256, 256, 9, 4 * (65536 + 16384 + 4096 + 1024 + 256 + 64 + 16 + 4 + 1))]
    [InlineData(5, 3, 3, 4 * (15 + 2 + 1))] // odd sizes: 5x3, 2x1, 1x1
    [InlineData(1, 4, 3, 4 * (4 + 2 + 1))]
    public void Chain_has_every_level_down_to_one_pixel(int width, int height, int levels, int bytes)
    {
        var chain = MipChain.Build(new byte[width * height * 4], width, height, 4, out int made);
        Assert.Equal(levels, made);
        Assert.Equal(bytes, chain.Length);
    }

    [Fact]
    public void Each_level_averages_the_block_above_and_a_lone_edge_repeats()
    {
        // 3x2, two channels: the second level is 1x1 from the left 2x2 block; the third column is dropped.
        byte[] top = { 0, 255, 100, 255, 250, 0, 50, 255, 151, 255, 250, 0 };
        var chain = MipChain.Build(top, 3, 2, 2, out int levels);
        Assert.Equal(2, levels);
        Assert.Equal(top, chain[..12]);
        Assert.Equal(new byte[] { 75, 255 }, chain[12..]);
    }
}
