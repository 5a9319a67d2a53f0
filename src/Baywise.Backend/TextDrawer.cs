using System.Numerics;
using Baywise.Engine;
using Raylib_cs;

namespace Baywise.Backend;

/// <summary>
/// Lays text out in a rectangle and draws it glyph by glyph through raylib's batch: hard line breaks, optional
/// word wrap, horizontal and vertical alignment (for vertical, Left means top and Right bottom), and a drop shadow.
/// Works on the string in place, so drawing a label allocates nothing.
/// </summary>
internal sealed unsafe class TextDrawer
{
    const float LineSpacing = 1.12f;

    readonly record struct Line(int Start, int End, float Width);

    readonly List<Line> _lines = new();

    public void Draw(FontFace face, UiText text, Vector2 position, Vector2 size, float pixelSize)
    {
        string s = text.Text;
        if (s.Length == 0 || pixelSize < 0.5f)
            return;
        float scale = pixelSize / face.BaseSize;
        Layout(face, s, scale, text.Wrap ? size.X : float.PositiveInfinity);

        float lineStep = pixelSize * LineSpacing;
        float blockHeight = pixelSize + lineStep * (_lines.Count - 1);
        float top = text.VerticalAlign switch
        {
            TextAlign.Left => position.Y,
            TextAlign.Right => position.Y + size.Y - blockHeight,
            _ => position.Y + (size.Y - blockHeight) * 0.5f,
        };
        if (text.ShadowColor is { } shadow)
        {
            float offset = MathF.Max(1f, pixelSize * 0.06f);
            DrawLines(face, s, text.Align, position.X + offset, top + offset, size.X, lineStep, scale, shadow);
        }
        DrawLines(face, s, text.Align, position.X, top, size.X, lineStep, scale, text.Color);
    }

    void DrawLines(FontFace face, string s, TextAlign align, float left, float top, float width, float lineStep, float scale, Rgba color)
    {
        if (color.A <= 0)
            return;
        var c = color.ToColor();
        var font = face.Font;
        float texW = font.Texture.Width, texH = font.Texture.Height, pad = font.GlyphPadding;
        BatchTexture.Begin(DrawMode.Quads, font.Texture.Id);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (int l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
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
            {
                if (s[i] == '\r')
                    continue;
                int glyph = face.GlyphIndex(s[i]);
                var rec = font.Recs[glyph];
                var info = font.Glyphs[glyph];
                if (s[i] != ' ' && rec.Width > 0)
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
                x += face.Advance(glyph) * scale;
            }
        }
        BatchTexture.End();
    }

    void Layout(FontFace face, string s, float scale, float maxWidth)
    {
        _lines.Clear();
        int start = 0, lastSpace = -1;
        float width = 0;
        for (int i = 0; i < s.Length; i++)
        {
            char ch = s[i];
            if (ch == '\n')
            {
                AddLine(face, s, start, i, scale);
                start = i + 1;
                width = 0;
                lastSpace = -1;
                continue;
            }
            float advance = ch == '\r' ? 0 : face.Advance(face.GlyphIndex(ch)) * scale;
            if (width + advance > maxWidth && ch != ' ' && i > start)
            {
                int end = lastSpace > start ? lastSpace : i;
                AddLine(face, s, start, end, scale);
                start = end == i ? i : lastSpace + 1;
                width = Measure(face, s, start, i, scale);
                lastSpace = -1;
            }
            if (ch == ' ')
                lastSpace = i;
            width += advance;
        }
        AddLine(face, s, start, s.Length, scale);
    }

    void AddLine(FontFace face, string s, int start, int end, float scale)
    {
        int visibleEnd = end;
        while (visibleEnd > start && (s[visibleEnd - 1] == ' ' || s[visibleEnd - 1] == '\r'))
            visibleEnd--;
        _lines.Add(new Line(start, end, Measure(face, s, start, visibleEnd, scale)));
    }

    static float Measure(FontFace face, string s, int start, int end, float scale)
    {
        float width = 0;
        for (int i = start; i < end; i++)
            if (s[i] != '\r')
                width += face.Advance(face.GlyphIndex(s[i])) * scale;
        return width;
    }
}
