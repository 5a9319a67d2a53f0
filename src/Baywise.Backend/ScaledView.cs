using System.Numerics;
using Raylib_cs;

namespace Baywise.Backend;

/// <summary>
/// The 3D view drawn into an off-screen picture of fewer pixels and stretched over the window, smoothly; the
/// interface is then drawn over it at the window's full size. Under software rendering a frame's cost follows its
/// pixels, so 0.75 costs a little over half. At 1 nothing is off-screen.
/// </summary>
internal sealed class ScaledView : IDisposable
{
    public const float Min = 0.5f;

    RenderTexture2D _target;
    int _width, _height;

    /// <summary>The size to draw the 3D view at for a window of <paramref name="size"/>, and begins drawing into it.</summary>
    public Vector2 Begin(Vector2 size, float scale)
    {
        int w = Math.Max(1, (int)MathF.Round(size.X * scale)), h = Math.Max(1, (int)MathF.Round(size.Y * scale));
        if (w != _width || h != _height)
        {
            Release();
            _target = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            _width = w;
            _height = h;
        }
        Raylib.BeginTextureMode(_target);
        return new Vector2(w, h);
    }

    /// <summary>Ends the off-screen drawing and stretches it over the window (render textures are stored upside down).</summary>
    public void End(Vector2 size)
    {
        Raylib.EndTextureMode();
        Raylib.DrawTexturePro(_target.Texture, new Rectangle(0, 0, _width, -_height), new Rectangle(0, 0, size.X, size.Y), Vector2.Zero, 0f, Color.White);
    }

    void Release()
    {
        if (_width > 0)
            Raylib.UnloadRenderTexture(_target);
        _width = _height = 0;
    }

    public void Dispose() => Release();
}
