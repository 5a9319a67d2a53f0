using System.Globalization;

namespace Baywise.Game.App;

public readonly record struct WindowSize(int Width, int Height)
{
    public static readonly WindowSize Default = new(1280, 720);
    /// <summary>The smallest window the interface stays readable in, for --window and for a resize alike.</summary>
    public const int MinWidth = 640, MinHeight = 360, MaxSide = 16384;

    /// <summary>Reads "WIDTHxHEIGHT", such as 1280x720.</summary>
    public static WindowSize Parse(string text)
    {
        var parts = text.ToLowerInvariant().Split('x');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h))
            throw new UsageException($"--window takes WIDTHxHEIGHT, such as 1280x720, not '{text}'");
        if (w < MinWidth || h < MinHeight || w > MaxSide || h > MaxSide)
            throw new UsageException($"--window {text} is outside the sizes the game supports ({MinWidth}x{MinHeight} up to {MaxSide}x{MaxSide})");
        return new WindowSize(w, h);
    }
}
