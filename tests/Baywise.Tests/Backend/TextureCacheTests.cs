using Baywise.Backend;
using Baywise.Engine;
using Xunit;

namespace Baywise.Tests.Backend;

public class TextureCacheTests
{
    /// <summary>
    /// Only a texture with texels the lighting shaders would discard (alpha below 0.01) is drawn by the shaders that
    /// may discard; any other is drawn by the ones that cannot, which would show such a texel as a solid hole.
    /// </summary>
    [Theory]
    [InlineData(255, false)]
    [InlineData(128, false)]
    [InlineData(3, false)] // 0.0118: kept by the shaders
    [InlineData(2, true)] // 0.0078: discarded
    [InlineData(0, true)]
    public void A_texture_needs_discarding_only_for_a_nearly_clear_texel(byte alpha, bool cutout)
    {
        var texture = new Texture("t", 3, 2).Paint((_, _) => Rgba.White);
        texture.SetPixel(2, 1, new Rgba(1, 0, 0, alpha / 255f));
        Assert.Equal(cutout, TextureCache.HasClearTexels(texture));
    }
}
