namespace Baywise.Game.Platform;

/// <summary>What reading one save file found: nothing, good values, or a damaged file and why.</summary>
internal sealed class SaveFileRead
{
    public static readonly SaveFileRead Missing = new(exists: false, null, "");

    SaveFileRead(bool exists, IReadOnlyDictionary<string, int>? values, string problem)
    {
        Exists = exists;
        Values = values;
        Problem = problem;
    }

    public bool Exists { get; }
    public IReadOnlyDictionary<string, int>? Values { get; }
    public string Problem { get; }

    public bool IsGood => Values is not null;
    public bool IsDamaged => Exists && Values is null;

    public static SaveFileRead From(string path, long maxBytes)
    {
        byte[] bytes;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            long length = stream.Length;
            if (length > maxBytes)
                return Damaged($"it is {length} bytes, over the {maxBytes}-byte limit");
            bytes = new byte[length];
            stream.ReadExactly(bytes);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Damaged("it could not be read: " + e.Message);
        }
        var values = SaveFileFormat.Decode(bytes, out string problem);
        return values is null ? Damaged(problem) : new SaveFileRead(exists: true, values, "");
    }

    static SaveFileRead Damaged(string problem) => new(exists: true, null, problem);
}
