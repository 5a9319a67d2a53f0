using Baywise.Engine;

namespace Baywise.Backend;

/// <summary>
/// The interface fonts, DejaVu Sans and DejaVu Sans Bold, each rasterised at a few sizes; text is drawn from the
/// smallest atlas at least about as big as the text, so small labels stay sharp and titles stay smooth.
/// </summary>
internal sealed class FontSet : IDisposable
{
    static readonly int[] AtlasSizes = { 24, 48, 96 };

    readonly FontFace[] _regular;
    readonly FontFace[] _bold;

    public FontSet(string folder, ILog log)
    {
        var codepoints = Codepoints();
        _regular = LoadSizes(Path.Combine(folder, "DejaVuSans.ttf"), codepoints, log);
        _bold = LoadSizes(Path.Combine(folder, "DejaVuSans-Bold.ttf"), codepoints, log);
    }

    /// <summary>The folder the game ships its fonts in.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    public FontFace Pick(bool bold, float pixelSize)
    {
        var faces = bold ? _bold : _regular;
        for (int i = 0; i < faces.Length; i++)
            if (faces[i].BaseSize >= pixelSize * 0.85f)
                return faces[i];
        return faces[^1];
    }

    static FontFace[] LoadSizes(string path, int[] codepoints, ILog log)
    {
        var first = FontFace.Load(path, AtlasSizes[0], codepoints, log);
        if (first.BaseSize != AtlasSizes[0])
            return new[] { first };
        var faces = new FontFace[AtlasSizes.Length];
        faces[0] = first;
        for (int i = 1; i < faces.Length; i++)
            faces[i] = FontFace.Load(path, AtlasSizes[i], codepoints, log);
        return faces;
    }

    /// <summary>ASCII, Latin-1 and the few symbols the interface uses (bullets, ellipsis, ticks, arrows, stars, dashes, quotes).</summary>
    static int[] Codepoints()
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
            0x25B6, 0x25C0, 0x25CF, 0x25CB, 0x2212, 0x221E, 0x2248, 0x2260, 0x2264, 0x2265,
        });
        return list.ToArray();
    }

    public void Dispose()
    {
        foreach (var face in _regular)
            face.Dispose();
        foreach (var face in _bold)
            face.Dispose();
    }
}
