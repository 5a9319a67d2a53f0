using System.Numerics;
using Baywise.Engine;

namespace Baywise.Tests.Ui;

public class TextLayoutTests
{
    static readonly UiFonts Fonts = UiFonts.Shared;

    /// <summary>Text, box, and what the rule must do: lines, shrunk below its size, cut with an ellipsis.</summary>
    [Theory]
    [InlineData("Resume", 400, 100, 1, false, false)]
    [InlineData("Watch video", 200, 60, 1, true, false)]
    [InlineData("Take it slower and watch the sensors", 300, 120, 2, true, false)]
    [InlineData("Take it slower and watch the sensors", 300, 50, 1, true, true)]
    [InlineData("One\nTwo", 400, 120, 2, false, false)]
    [InlineData("Supercalifragilistic", 60, 50, 1, true, true)]
    public void A_label_stays_in_its_box(string text, float width, float height, int lines, bool shrunk, bool cut)
    {
        var layout = new TextLayout(Fonts);
        var label = new UiText { Text = text, FontSize = 40 };
        layout.Fit(label, new Vector2(width, height), 1f);
        Assert.Equal((lines, shrunk, cut), (layout.Lines.Count, layout.Shrunk, layout.Cut));
        Assert.InRange(layout.WidestLine, 0, width + 0.5f);
        Assert.InRange(layout.BlockHeight, 0, height + 0.5f);
        Assert.InRange(layout.PixelSize, label.SmallestSize, 40f);
        Assert.Equal(cut, layout.Lines[^1].Ellipsis);
    }

    [Fact]
    public void Wrapped_text_shrinks_only_when_its_lines_do_not_fit_the_height()
    {
        var layout = new TextLayout(Fonts);
        var label = new UiText { Text = "Beeps as a gap closes, a tone under 0.3 m", FontSize = 60, Wrap = true };
        layout.Fit(label, new Vector2(600, 400), 1f);
        Assert.False(layout.Shrunk);
        Assert.True(layout.Lines.Count > 1);
        layout.Fit(label, new Vector2(600, 104), 1f);
        Assert.True(layout.Shrunk && !layout.Cut && layout.BlockHeight <= 104.5f);
    }

    /// <summary>Own size, smallest size, box: however small a label asks to be or however tight its box, it is drawn at the readable size at least.</summary>
    [Theory]
    [InlineData(12f, null, 2000f, 200f)]
    [InlineData(40f, 10f, 2000f, 200f)]
    [InlineData(40f, null, 60f, 20f)]
    public void No_label_is_drawn_below_the_readable_size(float size, float? smallest, float width, float height)
    {
        var layout = new TextLayout(Fonts);
        // 800x600, where the 1920x1080 layout is drawn at 800 / 1920.
        const float scale = 800f / 1920f;
        layout.Fit(new UiText { Text = "Also F11 or Alt+Enter", FontSize = size, MinFontSize = smallest, Wrap = true }, new Vector2(width, height) * scale, scale);
        Assert.True(layout.PixelSize >= 12f, $"{layout.PixelSize} px");
    }

    [Fact]
    public void Widths_come_from_the_font_and_damaged_fonts_are_estimated_with_a_reason()
    {
        Assert.True(Fonts.Regular.Advance('W') > 2 * Fonts.Regular.Advance('i'));
        Assert.True(Fonts.Bold.Advance('m') > Fonts.Regular.Advance('m'));
        Assert.Equal(Fonts.Regular.Advance('?'), Fonts.Regular.Advance('\u4E2D'));
        Assert.Throws<InvalidDataException>(() => FontMetrics.Read(new byte[40]));

        string folder = Directory.CreateTempSubdirectory("fonts").FullName;
        File.WriteAllBytes(Path.Combine(folder, UiFonts.RegularFile), new byte[] { 1, 2, 3 });
        var estimated = UiFonts.Load(folder, out string? fault);
        Assert.Contains(UiFonts.RegularFile, fault);
        Assert.Equal(estimated.Regular.Advance('W'), estimated.Regular.Advance('i'));
        Directory.Delete(folder, true);
    }
}
