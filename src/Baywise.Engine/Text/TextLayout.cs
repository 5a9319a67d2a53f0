using System.Numerics;

namespace Baywise.Engine;

/// <summary>
/// Fits a label into its box, the one rule every label follows: at its own size if it fits; otherwise smaller,
/// down to its smallest size; at the smallest size wrapped at word breaks onto as many lines as the box holds; and
/// whatever still does not fit is cut with an ellipsis. Hard line breaks are kept. The same layout is drawn by the
/// backend and checked by the tests, so a label the checks pass is a label drawn inside its box.
/// Reuses its line list, so laying out allocates nothing once warm.
/// </summary>
public sealed class TextLayout
{
    public const float LineSpacing = 1.12f;
    public const float DefaultMinShare = 0.7f;

    /// <summary>
    /// No label is drawn smaller than this many canvas units, whatever its own size: on the smallest window the
    /// game is laid out for (800x600, where a 1920x1080 layout is drawn at 0.42) that is 12 px, the least a player
    /// reads comfortably; it grows with the window from there.
    /// </summary>
    public const float LeastSize = 29f;
    const char EllipsisChar = '\u2026';
    const float Slack = 0.5f;

    readonly UiFonts _fonts;
    readonly List<TextLine> _lines = new();

    public TextLayout(UiFonts fonts) => _fonts = fonts;

    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>Pixels per pixel of font size for the last text laid out: the font's widths.</summary>
    public FontMetrics Metrics { get; private set; } = null!;

    public float PixelSize { get; private set; }

    /// <summary>The text drawn smaller than its own size.</summary>
    public bool Shrunk { get; private set; }

    /// <summary>Part of the text did not fit and was cut with an ellipsis.</summary>
    public bool Cut { get; private set; }

    public float BlockHeight => BlockHeightFor(PixelSize, _lines.Count);

    public float WidestLine
    {
        get
        {
            float widest = 0;
            foreach (var line in _lines)
                widest = MathF.Max(widest, line.Width);
            return widest;
        }
    }

    /// <summary>How far a label's plate reaches beyond its lines, each side, for text of this many pixels.</summary>
    public static Vector2 PlateMargin(float pixelSize) => new(pixelSize * 0.3f, pixelSize * 0.12f);

    /// <summary>The rectangle the last laid-out text covers in a box at <paramref name="position"/>, as the backend draws it.</summary>
    public (Vector2 Min, Vector2 Max) Ink(UiText text, Vector2 position, Vector2 box)
    {
        float widest = WidestLine, height = BlockHeight;
        float top = text.VerticalAlign switch
        {
            TextAlign.Left => position.Y,
            TextAlign.Right => position.Y + box.Y - height,
            _ => position.Y + (box.Y - height) * 0.5f,
        };
        float left = text.Align switch
        {
            TextAlign.Left => position.X,
            TextAlign.Right => position.X + box.X - widest,
            _ => position.X + (box.X - widest) * 0.5f,
        };
        return (new Vector2(left, top), new Vector2(left + widest, top + height));
    }

    public static float BlockHeightFor(float pixelSize, int lines) =>
        lines == 0 ? 0 : pixelSize + pixelSize * LineSpacing * (lines - 1);

    /// <summary>Lays the label out in a box of this many pixels, its font size multiplied by <paramref name="scale"/>.</summary>
    public void Fit(UiText text, Vector2 box, float scale)
    {
        Metrics = _fonts.For(text.Bold);
        string s = text.Text;
        float size = MathF.Max(text.FontSize, LeastSize) * scale, smallest = MathF.Max(text.SmallestSize, LeastSize) * scale;
        Shrunk = Cut = false;
        _lines.Clear();
        PixelSize = size;
        if (s.Length == 0 || size <= 0)
            return;

        if (!text.Wrap)
        {
            // Unwrapped width grows with the size, so the size that fits is found in one step.
            Lay(s, size, float.PositiveInfinity);
            float widest = WidestLine;
            float fit = MathF.Min(1f, MathF.Min(Ratio(box.X, widest), Ratio(box.Y, BlockHeight)));
            if (fit >= 1f)
                return;
            size = MathF.Max(smallest, size * fit);
            Shrunk = true;
            Lay(s, size, float.PositiveInfinity);
            if (Fits(box))
                return;
        }
        else
        {
            for (; ; size = MathF.Max(smallest, size * 0.9f))
            {
                Lay(s, size, box.X);
                if (Fits(box) || size <= smallest)
                    break;
                Shrunk = true;
            }
            if (Fits(box))
                return;
        }
        Shrunk = size < MathF.Max(text.FontSize, LeastSize) * scale;
        Lay(s, size, box.X);
        if (!Fits(box))
            CutToBox(s, box);
    }

    static float Ratio(float room, float need) => need <= 0 ? 1f : room / need;

    bool Fits(Vector2 box) => WidestLine <= box.X + Slack && BlockHeight <= box.Y + Slack;

    /// <summary>Keeps the lines the box is tall enough for and ends the last with an ellipsis where text was lost.</summary>
    void CutToBox(string s, Vector2 box)
    {
        int keep = Math.Max(1, _lines.Count);
        while (keep > 1 && BlockHeightFor(PixelSize, keep) > box.Y + Slack)
            keep--;
        bool lost = keep < _lines.Count;
        if (lost)
            _lines.RemoveRange(keep, _lines.Count - keep);
        for (int i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            bool last = i == _lines.Count - 1;
            if (line.Width > box.X + Slack || (last && lost))
                _lines[i] = Ellipsised(s, line, box.X);
        }
        Cut = true;
    }

    TextLine Ellipsised(string s, TextLine line, float width)
    {
        float room = width + Slack - Metrics.Advance(EllipsisChar) * PixelSize;
        int end = line.Start;
        float used = 0;
        while (end < line.End && used + Metrics.Advance(s[end]) * PixelSize <= room)
            used += Metrics.Advance(s[end++]) * PixelSize;
        while (end > line.Start && s[end - 1] == ' ')
            end--;
        float drawn = Metrics.Width(s, line.Start, end) * PixelSize + Metrics.Advance(EllipsisChar) * PixelSize;
        return new TextLine(line.Start, end, drawn, true);
    }

    /// <summary>Breaks the text into lines at hard breaks and, past <paramref name="maxWidth"/>, at the last space (or mid-word).</summary>
    void Lay(string s, float size, float maxWidth)
    {
        PixelSize = size;
        _lines.Clear();
        int start = 0, lastSpace = -1;
        float width = 0;
        for (int i = 0; i < s.Length; i++)
        {
            char ch = s[i];
            if (ch == '\n')
            {
                AddLine(s, start, i);
                start = i + 1;
                width = 0;
                lastSpace = -1;
                continue;
            }
            float advance = ch == '\r' ? 0 : Metrics.Advance(ch) * size;
            if (width + advance > maxWidth + Slack && ch != ' ' && i > start)
            {
                int end = lastSpace > start ? lastSpace : i;
                AddLine(s, start, end);
                start = end == i ? i : lastSpace + 1;
                width = Metrics.Width(s, start, i) * size;
                lastSpace = -1;
            }
            if (ch == ' ')
                lastSpace = i;
            width += advance;
        }
        AddLine(s, start, s.Length);
    }

    void AddLine(string s, int start, int end)
    {
        int visibleEnd = end;
        while (visibleEnd > start && (s[visibleEnd - 1] == ' ' || s[visibleEnd - 1] == '\r'))
            visibleEnd--;
        _lines.Add(new TextLine(start, visibleEnd, Metrics.Width(s, start, visibleEnd) * PixelSize, false));
    }
}
