using System.Buffers.Binary;

namespace Baywise.Engine;

/// <summary>
/// How wide each character of one TrueType font is, read straight from the font file (its horizontal metrics and
/// character map), so text can be measured without a window. Widths are in pixels per pixel of font size, the
/// same scale the rasteriser uses (the line height from ascender to descender), and the drawn text steps its pen by
/// exactly these widths, so what is measured is what is drawn. Characters outside <see cref="UiFonts.Codepoints"/>
/// are drawn as '?' and measured as '?'.
/// </summary>
public sealed class FontMetrics
{
    readonly float[] _advance;
    readonly float _fallback;

    FontMetrics(float[] advances, float fallback)
    {
        _advance = advances;
        _fallback = fallback;
    }

    /// <summary>Every character as wide as a fixed share of the size: for when the font file cannot be read.</summary>
    public static FontMetrics Estimate(float widthPerSize = 0.6f)
    {
        var advances = new float[UiFonts.DirectLookup];
        Array.Fill(advances, widthPerSize);
        return new FontMetrics(advances, widthPerSize);
    }

    /// <summary>The font's widths; throws <see cref="InvalidDataException"/> when the file is not a font it can read.</summary>
    public static FontMetrics Read(byte[] file)
    {
        var tables = Tables(file);
        var hhea = tables.GetValueOrDefault("hhea", -1);
        var hmtx = tables.GetValueOrDefault("hmtx", -1);
        var cmap = tables.GetValueOrDefault("cmap", -1);
        if (hhea < 0 || hmtx < 0 || cmap < 0)
            throw new InvalidDataException("the font has no horizontal metrics or character map");
        float height = I16(file, hhea + 4) - I16(file, hhea + 6);
        int longMetrics = U16(file, hhea + 34);
        if (height <= 0 || longMetrics == 0)
            throw new InvalidDataException("the font's line height or metrics count is zero");
        var map = CharacterMap(file, cmap);

        float Width(int codepoint)
        {
            int glyph = map(codepoint);
            int index = Math.Min(glyph, longMetrics - 1);
            return U16(file, hmtx + index * 4) / height;
        }

        var advances = new float[UiFonts.DirectLookup];
        float fallback = Width('?');
        Array.Fill(advances, fallback);
        foreach (int c in UiFonts.Codepoints)
            if (map(c) != 0)
                advances[c] = Width(c);
        return new FontMetrics(advances, fallback);
    }

    /// <summary>The pen's step past this character at a font size of one pixel.</summary>
    public float Advance(char c) => c < _advance.Length ? _advance[c] : _fallback;

    /// <summary>The width of s[start..end) at one pixel of font size; carriage returns take no room.</summary>
    public float Width(string s, int start, int end)
    {
        float width = 0;
        for (int i = start; i < end; i++)
            if (s[i] != '\r')
                width += Advance(s[i]);
        return width;
    }

    static Dictionary<string, int> Tables(byte[] file)
    {
        if (file.Length < 12)
            throw new InvalidDataException("the file is too short to be a font");
        int count = U16(file, 4);
        var tables = new Dictionary<string, int>();
        for (int i = 0; i < count; i++)
        {
            int record = 12 + i * 16;
            string tag = System.Text.Encoding.ASCII.GetString(file, record, 4);
            tables[tag] = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(record + 8));
        }
        return tables;
    }

    /// <summary>Codepoint to glyph through the font's Unicode map of segments (format 4), as the rasteriser reads it.</summary>
    static Func<int, int> CharacterMap(byte[] file, int cmap)
    {
        int count = U16(file, cmap + 2);
        for (int i = 0; i < count; i++)
        {
            int platform = U16(file, cmap + 4 + i * 8), encoding = U16(file, cmap + 6 + i * 8);
            int table = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(cmap + 8 + i * 8));
            bool unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (unicode && U16(file, table) == 4)
                return c => Format4(file, table, c);
        }
        throw new InvalidDataException("the font has no Unicode character map");
    }

    static int Format4(byte[] file, int table, int c)
    {
        if (c > 0xFFFF)
            return 0;
        int segments = U16(file, table + 6) / 2;
        int ends = table + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, ranges = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            if (c > U16(file, ends + s * 2))
                continue;
            int start = U16(file, starts + s * 2);
            if (c < start)
                return 0;
            int delta = U16(file, deltas + s * 2), rangeAt = ranges + s * 2, range = U16(file, rangeAt);
            if (range == 0)
                return (c + delta) & 0xFFFF;
            int glyph = U16(file, rangeAt + range + (c - start) * 2);
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }
        return 0;
    }

    static int U16(byte[] file, int at) => BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(at));
    static int I16(byte[] file, int at) => BinaryPrimitives.ReadInt16BigEndian(file.AsSpan(at));
}
