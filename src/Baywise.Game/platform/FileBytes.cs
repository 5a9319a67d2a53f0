namespace Baywise.Game.Platform;

/// <summary>The outcome of <see cref="BoundedFile.Read"/>: the bytes of a regular file, or what was found instead and why.</summary>
public sealed class FileBytes
{
    public static readonly FileBytes Missing = new(FileBytesKind.Missing, null, "there is no such file");

    FileBytes(FileBytesKind kind, byte[]? bytes, string problem)
    {
        Kind = kind;
        Bytes = bytes;
        Problem = problem;
    }

    public FileBytesKind Kind { get; }

    /// <summary>The file's bytes when <see cref="Kind"/> is <see cref="FileBytesKind.Read"/>, else null.</summary>
    public byte[]? Bytes { get; }

    /// <summary>Why nothing was read, in words for a log line or a message ("it is a folder"); empty when read.</summary>
    public string Problem { get; }

    public bool IsRead => Kind == FileBytesKind.Read;

    public static FileBytes Of(byte[] bytes) => new(FileBytesKind.Read, bytes, "");

    public static FileBytes Refused(FileBytesKind kind, string problem) =>
        kind == FileBytesKind.Read ? throw new ArgumentException("a refusal needs a kind other than Read", nameof(kind)) : new(kind, null, problem);
}
