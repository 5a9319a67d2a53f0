using Baywise.Engine;
using Raylib_cs;

namespace Baywise.Backend;

/// <summary>
/// One font rasterised at one size into an atlas with mipmaps, drawn scaled with trilinear filtering.
/// Characters the font lacks are drawn as '?'.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    const int DirectLookup = 0x2800;

    readonly int[] _glyphOf = new int[DirectLookup];
    readonly Dictionary<int, int> _farGlyphs = new();
    readonly int _fallback;
    readonly bool _owned;

    FontFace(Font font, bool owned)
    {
        Font = font;
        _owned = owned;
        Array.Fill(_glyphOf, -1);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            int codepoint = font.Glyphs[i].Value;
            if (codepoint is >= 0 and < DirectLookup)
                _glyphOf[codepoint] = i;
            else
                _farGlyphs[codepoint] = i;
        }
        _fallback = Math.Max(0, _glyphOf['?']);
    }

    public Font Font { get; }
    public int BaseSize => Font.BaseSize;

    /// <summary>Raylib's built-in pixel font has no side bearings; its glyphs need a pixel of air between them.</summary>
    float Spacing => _owned ? 0f : 1f;

    /// <summary>Loads a font file, or gives raylib's built-in font (with one logged error) when that is impossible.</summary>
    public static FontFace Load(string path, int size, int[] codepoints, ILog log)
    {
        if (File.Exists(path))
        {
            var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font) && font.GlyphCount > 0)
            {
                font.Texture = WithMipmaps(font.Texture);
                return new FontFace(font, owned: true);
            }
            log.Error($"The font '{path}' could not be loaded; text falls back to raylib's built-in font.");
        }
        else
            log.Error($"The font file '{path}' is missing; text falls back to raylib's built-in font.");
        return new FontFace(Raylib.GetFontDefault(), owned: false);
    }

    /// <summary>The atlas again with a mipmap chain made on the CPU (the driver's own is slow under software GL).</summary>
    static Texture2D WithMipmaps(Texture2D atlas)
    {
        var image = Raylib.LoadImageFromTexture(atlas);
        int channels = image.Format switch
        {
            PixelFormat.UncompressedGrayscale => 1,
            PixelFormat.UncompressedGrayAlpha => 2,
            PixelFormat.UncompressedR8G8B8 => 3,
            PixelFormat.UncompressedR8G8B8A8 => 4,
            _ => 0,
        };
        Texture2D result = atlas;
        if (channels > 0 && image.Data != null)
        {
            var top = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * channels);
            var chain = MipChain.Build(top, image.Width, image.Height, channels, out int levels);
            fixed (byte* pixels = chain)
                result = Raylib.LoadTextureFromImage(new Image { Data = pixels, Width = image.Width, Height = image.Height, Mipmaps = levels, Format = image.Format });
            Raylib.UnloadTexture(atlas);
        }
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(result, TextureFilter.Trilinear);
        return result;
    }

    public int GlyphIndex(int codepoint)
    {
        int index = codepoint is >= 0 and < DirectLookup ? _glyphOf[codepoint] : _farGlyphs.GetValueOrDefault(codepoint, -1);
        return index >= 0 ? index : _fallback;
    }

    /// <summary>How far the pen moves past a glyph, in atlas pixels.</summary>
    public float Advance(int glyph)
    {
        int advance = Font.Glyphs[glyph].AdvanceX;
        return (advance != 0 ? advance : Font.Recs[glyph].Width) + Spacing;
    }

    public void Dispose()
    {
        if (_owned)
            Raylib.UnloadFont(Font);
    }
}
