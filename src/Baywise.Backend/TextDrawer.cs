using System.Numerics;
using Baywise.Engine;
using Raylib_cs;

namespace Baywise.Backend;

/// <summary>
/// Draws a label glyph by glyph through raylib's batch, laid out by the engine's <see cref="TextLayout"/> (the
/// rule that keeps text inside its box) and stepped by the engine's font widths, so the text drawn is exactly the
/// text measured. Horizontal and vertical alignment (for vertical, Left means top and Right bottom), and a drop
/// shadow. Works on the string in place, so drawing a label allocates nothing.
/// </summary>
internal sealed unsafe class TextDrawer
{
    const char Ellipsis = '\u2026';

    readonly TextLayout _layout;

    public TextDrawer(UiFonts fonts) => _layout = new TextLayout(fonts);

    /// <summary>Where the label's plate goes: its lines as laid out, grown by the plate's margin; empty for no text.</summary>
    public (Vector2 Min, Vector2 Max, float PixelSize) PlateFor(UiText text, Vector2 position, Vector2 size, float scale)
    {
        _layout.Fit(text, size, scale);
        if (_layout.Lines.Count == 0 || _layout.WidestLine <= 0)
            return (position, position, 0f);
        var (min, max) = _layout.Ink(text, position, size);
        var margin = TextLayout.PlateMargin(_layout.PixelSize);
        return (min - margin, max + margin, _layout.PixelSize);
    }

    public void Draw(FontSet fonts, UiText text, Vector2 position, Vector2 size, float scale)
    {
        if (text.Text.Length == 0 || text.FontSize * scale < 0.5f)
            return;
        _layout.Fit(text, size, scale);
        float pixelSize = _layout.PixelSize;
        if (pixelSize < 0.5f)
            return;
        var face = fonts.Pick(text.Bold, pixelSize);
        float lineStep = pixelSize * TextLayout.LineSpacing;
        float blockHeight = _layout.BlockHeight;
        float top = text.VerticalAlign switch
        {
            TextAlign.Left => position.Y,
            TextAlign.Right => position.Y + size.Y - blockHeight,
            _ => position.Y + (size.Y - blockHeight) * 0.5f,
        };
        if (text.ShadowColor is { } shadow)
        {
            float offset = MathF.Max(1f, pixelSize * 0.06f);
            DrawLines(face, text.Text, text.Align, position.X + offset, top + offset, size.X, lineStep, pixelSize, shadow);
        }
        DrawLines(face, text.Text, text.Align, position.X, top, size.X, lineStep, pixelSize, text.Color);
    }

    void DrawLines(FontFace face, string s, TextAlign align, float left, float top, float width, float lineStep, float pixelSize, Rgba color)
    {
        if (color.A <= 0)
            return;
        var c = color.ToColor();
        var font = face.Font;
        var metrics = _layout.Metrics;
        float scale = pixelSize / face.BaseSize;
        float texW = font.Texture.Width, texH = font.Texture.Height, pad = font.GlyphPadding;
        BatchTexture.Begin(DrawMode.Quads, font.Texture.Id);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        var lines = _layout.Lines;
        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            float x = align switch
            {
                TextAlign.Left => left,
                TextAlign.Right => left + width - line.Width,
                _ => left + (width - line.Width) * 0.5f,
            };
            // Whole-pixel pen starts keep small text from smearing across pixel rows.
            x = MathF.Round(x);
            float y = MathF.Round(top + l * lineStep);
            for (int i = line.Start; i < line.End; i++)
                if (s[i] != '\r')
                    x = Glyph(face, s[i], x, y, scale, pad, texW, texH, metrics.Advance(s[i]) * pixelSize);
            if (line.Ellipsis)
                Glyph(face, Ellipsis, x, y, scale, pad, texW, texH, 0);
        }
        BatchTexture.End();
    }

    /// <summary>One glyph's quad with its top-left pen at (x, y); gives the pen moved on by <paramref name="advance"/>.</summary>
    static float Glyph(FontFace face, char ch, float x, float y, float scale, float pad, float texW, float texH, float advance)
    {
        var font = face.Font;
        int glyph = face.GlyphIndex(ch);
        var rec = font.Recs[glyph];
        var info = font.Glyphs[glyph];
        if (ch != ' ' && rec.Width > 0)
        {
            float x0 = x + (info.OffsetX - pad) * scale, y0 = y + (info.OffsetY - pad) * scale;
            float x1 = x0 + (rec.Width + 2 * pad) * scale, y1 = y0 + (rec.Height + 2 * pad) * scale;
            float u0 = (rec.X - pad) / texW, v0 = (rec.Y - pad) / texH;
            float u1 = (rec.X + rec.Width + pad) / texW, v1 = (rec.Y + rec.Height + pad) / texH;
            Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(x0, y0);
            Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(x0, y1);
            Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(x1, y1);
            Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(x1, y0);
        }
        return x + advance;
    }
}
