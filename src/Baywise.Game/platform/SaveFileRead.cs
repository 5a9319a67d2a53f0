namespace Baywise.Game.Platform;

/// <summary>What reading one save file found: nothing, good values, a damaged file and why, or a file out of reach.</summary>
internal sealed class SaveFileRead
{
    public static readonly SaveFileRead Missing = new(exists: false, null, "", 0, unreadable: false);

    SaveFileRead(bool exists, IReadOnlyDictionary<string, int>? values, string problem, int format, bool unreadable)
    {
        Exists = exists;
        Values = values;
        Problem = problem;
        Format = format;
        IsUnreadable = unreadable;
    }

    public bool Exists { get; }
    public IReadOnlyDictionary<string, int>? Values { get; }
    public string Problem { get; }

    /// <summary>The format the file says it has, once it was read as a save; 0 otherwise.</summary>
    public int Format { get; }

    /// <summary>A file that may be whole but cannot be read now (no permission, a failing disk): it is left as it is.</summary>
    public bool IsUnreadable { get; }

    /// <summary>What stands in the file's place, when that is what made it damaged ("it is a link to ..., which is not there").</summary>
    public string? Note { get; private init; }

    public bool IsGood => Values is not null;
    public bool IsDamaged => Exists && Values is null && !IsUnreadable;

    /// <param name="valueProblem">Why a value cannot be under its key, or null when it can: a value out of range is damage.</param>
    public static SaveFileRead From(string path, long maxBytes, Func<string, long, FileBytes> read, Func<string, int, string?>? valueProblem = null)
    {
        var file = read(path, maxBytes);
        switch (file.Kind)
        {
            case FileBytesKind.Missing:
                return Missing;
            case FileBytesKind.Unreadable:
                return new SaveFileRead(exists: true, null, file.Problem, 0, unreadable: true);
            case FileBytesKind.Read:
                break;
            default:
                return new SaveFileRead(exists: true, null, file.Problem, 0, unreadable: false) { Note = NoteFor(file.Kind) };
        }
        var values = SaveFileFormat.Decode(file.Bytes!, out string problem, out int format);
        if (values is null)
            return Damaged(problem);
        if (valueProblem is not null)
            foreach (var (key, value) in values)
                if (valueProblem(key, value) is { } outOfRange)
                    return Damaged(outOfRange);
        return new SaveFileRead(exists: true, values, "", format, unreadable: false);
    }

    /// <summary>A few words for the window on what stands in the save's place, when that is why it could not be used.</summary>
    static string? NoteFor(FileBytesKind kind) => kind switch
    {
        FileBytesKind.BrokenLink => "is a link to a file that is not there",
        FileBytesKind.NotAFile => "is not a file",
        _ => null,
    };

    /// <summary>This read, refused after all for <paramref name="problem"/>.</summary>
    public SaveFileRead Refused(string problem) => Damaged(problem);

    static SaveFileRead Damaged(string problem) => new(exists: true, null, problem, 0, unreadable: false);
}
