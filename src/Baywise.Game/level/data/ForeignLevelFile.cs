using System.Text;

namespace Baywise.Game.Level.Data;

/// <summary>
/// A level file from outside the game (one a player was sent) read as hostile input: its size is checked before a
/// byte is read, it must be UTF-8 text, and its name must be one line a level button can show; then every check of
/// <see cref="LevelFile"/> applies (unknown fields, every number's range, the counts, the layout). Nothing in the file
/// is ever used as a path: the game names the copy it keeps. Every refusal names the file and the fault.
/// </summary>
public static class ForeignLevelFile
{
    /// <summary>Larger than any level needs (the largest shipped file is about 11 kB).</summary>
    public const int MaxBytes = 256 * 1024;

    public const int MaxNameLength = 60;

    /// <summary>The file's bytes and its level, checked for the mode whose largest vehicle it must start.</summary>
    public static (byte[] Bytes, LevelData Level) Read(string path, (float Length, float Width) hull)
    {
        string shown = Path.GetFileName(path);
        var read = Platform.BoundedFile.Read(path, MaxBytes);
        if (read.Kind == Platform.FileBytesKind.Missing)
            throw new InvalidDataException($"{shown}: there is no such file");
        if (read.Kind == Platform.FileBytesKind.TooLarge)
            throw new InvalidDataException($"{shown}: too large for a level file (at most {MaxBytes} bytes)");
        if (!read.IsRead)
            throw new InvalidDataException($"{shown}: cannot be read ({read.Problem})");
        byte[] bytes = read.Bytes!;
        return (bytes, Parse(bytes, shown, hull));
    }

    public static LevelData Parse(byte[] bytes, string source, (float Length, float Width) hull)
    {
        string text;
        try
        {
            text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes).TrimStart('\uFEFF');
        }
        catch (DecoderFallbackException)
        {
            throw new InvalidDataException($"{source}: not a text file");
        }
        var level = LevelFile.Parse(text, source, hull);
        if (level.Name.Length > MaxNameLength)
            throw new InvalidDataException($"{source}: its name is {level.Name.Length} characters long; at most {MaxNameLength}");
        if (level.Name.Any(char.IsControl))
            throw new InvalidDataException($"{source}: its name holds a control character (a line break, a tab or the like)");
        return level;
    }
}
