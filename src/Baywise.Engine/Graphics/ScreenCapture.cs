namespace Baywise.Engine;

/// <summary>
/// A picture of the 3D view, without the interface, taken by the host at the end of the frame it was asked for and
/// scaled into a texture the game owns (to show on a panel, say). A host that draws nothing never fills it.
/// </summary>
public sealed class ScreenCapture
{
    Texture? _pending;

    /// <summary>The texture waiting for the next drawn frame, if any.</summary>
    public Texture? Pending => _pending;

    /// <summary>How many pictures have been taken.</summary>
    public int Taken { get; private set; }

    public void Request(Texture into) => _pending = into;

    /// <summary>
    /// The host's side: scales an RGBA picture (rows from the top) into the pending texture with nearest sampling,
    /// cropping the source to the texture's shape so nothing is stretched.
    /// </summary>
    public void Fill(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var into = _pending;
        _pending = null;
        if (into == null || width <= 0 || height <= 0 || rgba.Length < width * height * 4)
            return;
        float scale = MathF.Min((float)width / into.Width, (float)height / into.Height);
        float left = (width - into.Width * scale) / 2f, top = (height - into.Height * scale) / 2f;
        var pixels = into.Pixels;
        for (int y = 0; y < into.Height; y++)
        {
            int sy = Math.Clamp((int)(top + (y + 0.5f) * scale), 0, height - 1);
            for (int x = 0; x < into.Width; x++)
            {
                int sx = Math.Clamp((int)(left + (x + 0.5f) * scale), 0, width - 1);
                rgba.Slice((sy * width + sx) * 4, 4).CopyTo(pixels.AsSpan((y * into.Width + x) * 4, 4));
            }
        }
        into.Touch();
        Taken++;
    }
}
