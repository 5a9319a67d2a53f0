namespace Baywise.Game.Platform;

/// <summary>
/// Replaces a small file whole: the bytes go to a temporary file beside it, are flushed to the disk, and the temporary
/// file is renamed over the old one, then the folder is synced. A run killed at any moment leaves the old file or the
/// new one, never a part of either. Disk failures are thrown as <see cref="IOException"/> for the caller to report,
/// with the temporary file removed.
/// </summary>
public static class DurableFile
{
    public static void Write(string path, byte[] bytes, Engine.ILog? log = null)
    {
        string temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (UnauthorizedAccessException e)
        {
            TryDelete(temp);
            throw new IOException(e.Message, e);
        }
        catch (IOException)
        {
            TryDelete(temp);
            throw;
        }
        if (DirectorySync.Sync(Path.GetDirectoryName(Path.GetFullPath(path))!) is { } problem)
            log?.Warn($"could not sync the folder of {path}: {problem}");
    }

    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
