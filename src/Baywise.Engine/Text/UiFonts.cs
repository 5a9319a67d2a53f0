namespace Baywise.Engine;

/// <summary>
/// The widths of the interface's two fonts, regular and bold, read once from the folder the game ships them in.
/// The backend draws with these widths and the layout checks measure with them, so the two always agree.
/// </summary>
public sealed class UiFonts
{
    /// <summary>Codepoints below this are looked up directly; the interface uses none above it.</summary>
    public const int DirectLookup = 0x2800;

    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";

    static UiFonts? _shared;

    public UiFonts(FontMetrics regular, FontMetrics bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public FontMetrics Regular { get; }
    public FontMetrics Bold { get; }

    /// <summary>The folder the game ships its fonts in.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    /// <summary>The shipped fonts' widths, read on first use; an estimate when a file is missing or damaged.</summary>
    public static UiFonts Shared => _shared ??= Load(DefaultFolder, out _sharedFault);

    static string? _sharedFault;

    /// <summary>The widths for a font folder: the shared ones for the shipped folder, so its files are read once.</summary>
    public static UiFonts For(string folder, out string? fault)
    {
        if (Path.GetFullPath(folder) != Path.GetFullPath(DefaultFolder))
            return Load(folder, out fault);
        var fonts = Shared;
        fault = _sharedFault;
        return fonts;
    }

    public FontMetrics For(bool bold) => bold ? Bold : Regular;

    /// <summary>Reads both fonts; a font that cannot be read is estimated, and <paramref name="fault"/> says why.</summary>
    public static UiFonts Load(string folder, out string? fault)
    {
        fault = null;
        var regular = ReadOrEstimate(Path.Combine(folder, RegularFile), ref fault);
        var bold = ReadOrEstimate(Path.Combine(folder, BoldFile), ref fault);
        return new UiFonts(regular, bold);
    }

    static FontMetrics ReadOrEstimate(string path, ref string? fault)
    {
        try
        {
            return FontMetrics.Read(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentOutOfRangeException)
        {
            fault ??= $"The font '{path}' could not be read ({e.Message}); text is measured by estimate.";
            return FontMetrics.Estimate();
        }
    }

    /// <summary>ASCII, Latin-1 and the few symbols the interface uses (bullets, ellipsis, ticks, arrows, stars, dashes, quotes).</summary>
    public static readonly int[] Codepoints = BuildCodepoints();

    static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++)
            list.Add(c);
        for (int c = 160; c < 256; c++)
            list.Add(c);
        list.AddRange(new[]
        {
            0x2022, 0x2026, 0x2713, 0x2714, 0x2715, 0x2717, 0x2190, 0x2191, 0x2192, 0x2193, 0x21BB,
            0x2605, 0x2606, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x20AC, 0x2122,
            0x25B6, 0x25C0, 0x25CF, 0x25CB, 0x25B3, 0x25A1, 0x2212, 0x221E, 0x2248, 0x2260, 0x2264, 0x2265,
        });
        return list.ToArray();
    }
}
