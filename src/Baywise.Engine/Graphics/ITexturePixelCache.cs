namespace Baywise.Engine;

/// <summary>
/// Somewhere painted pixels are kept between runs, so a texture painted in code need not be painted again. A cache
/// answers only for the painters of the build that wrote it, and a copy it cannot vouch for is not given back.
/// </summary>
public interface ITexturePixelCache
{
    /// <summary>Fills <paramref name="into"/> with the pixels kept for this key and size; false when there are none to trust.</summary>
    bool TryRead(string key, int width, int height, byte[] into);

    /// <summary>Keeps freshly painted pixels; a failure to keep them is the cache's own business.</summary>
    void Write(string key, int width, int height, byte[] pixels);
}
