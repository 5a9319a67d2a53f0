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

    static int[] Codepoints() => UiFonts.Codepoints;

    public void Dispose()
    {
        foreach (var face in _regular)
            face.Dispose();
        foreach (var face in _bold)
            face.Dispose();
    }
}
