using Microsoft.Win32.SafeHandles;
using static Baywise.Game.Platform.LinuxFiles;

namespace Baywise.Game.Platform;

/// <summary>
/// The one way the game reads a file it did not just write: only a regular file is read, never more than the
/// limit for its kind, and whatever else stands in its place is named rather than followed. A pipe in place of a
/// file cannot stall the start (on Linux the file is opened without waiting and its type checked on the open
/// handle before a byte is read), a link to a device cannot fill the memory, and a link to nothing is told as
/// such. Nothing here throws for what is on the disk.
/// </summary>
public static class BoundedFile
{
    /// <summary>The bytes of the regular file at <paramref name="path"/>, at most <paramref name="maxBytes"/> of them.</summary>
    public static FileBytes Read(string path, long maxBytes)
    {
        if (LinkProblem(path, out string? target) is { } link)
            return link;
        var read = ReadFollowing(path, maxBytes);
        return target is null || read.Kind is not FileBytesKind.NotAFile
            ? read
            : FileBytes.Refused(FileBytesKind.NotAFile, $"it is a link to {target}, and {read.Problem}");
    }

    static FileBytes ReadFollowing(string path, long maxBytes)
    {
        if (Directory.Exists(path))
            return FileBytes.Refused(FileBytesKind.NotAFile, "it is a folder, not a file");
        if (OperatingSystem.IsLinux())
        {
            try
            {
                return ReadOnLinux(path, maxBytes);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // An unusual libc: read as any other system does.
            }
        }
        return ReadPortably(path, maxBytes);
    }

    /// <summary>
    /// A folder or a pipe at <paramref name="path"/> (following links), said as "it is a pipe, not a file"; null for
    /// anything a file can be added to. For the files the game only adds to: opening a pipe to write waits for a
    /// reader, while a device such as /dev/null is a fair place to send them.
    /// </summary>
    public static string? InTheWayOfAdding(string path)
    {
        if (Directory.Exists(path))
            return "it is a folder, not a file";
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            return TypeOf(path, out int type) && type == Pipe ? $"it is {TypeName(type)}, not a file" : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>A broken link or a loop of links, told; null when <paramref name="path"/> is no link or leads somewhere.</summary>
    static FileBytes? LinkProblem(string path, out string? target)
    {
        target = null;
        try
        {
            var info = new FileInfo(path);
            target = info.LinkTarget;
            if (target is null)
                return null;
            var final = info.ResolveLinkTarget(returnFinalTarget: true);
            return final is null || final.Exists || Directory.Exists(final.FullName)
                ? null
                : FileBytes.Refused(FileBytesKind.BrokenLink, $"it is a link to {target}, which is not there");
        }
        catch (IOException e)
        {
            return FileBytes.Refused(FileBytesKind.BrokenLink, "it is a link that leads nowhere: " + e.Message);
        }
        catch (Exception e) when (e is UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return FileBytes.Refused(FileBytesKind.Unreadable, "it could not be looked at: " + e.Message);
        }
    }

    static FileBytes ReadOnLinux(string path, long maxBytes)
    {
        int fd = OpenWithoutWaiting(path, out int errno);
        if (fd < 0)
            return OpenFailed(errno);
        using var handle = new SafeFileHandle(fd, ownsHandle: true);
        if (!TypeOf(fd, out int type, out ulong size, out errno))
            return FileBytes.Refused(FileBytesKind.Unreadable, $"it could not be looked at (errno {errno})");
        if (type != Regular)
            return FileBytes.Refused(FileBytesKind.NotAFile, $"it is {TypeName(type)}, not a file");
        if (size > (ulong)maxBytes)
            return TooLarge(maxBytes);
        using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 1);
        return ReadAtMost(stream, maxBytes, (long)size);
    }

    static FileBytes ReadPortably(string path, long maxBytes)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
                return FileBytes.Missing;
            if (info.Length > maxBytes)
                return TooLarge(maxBytes);
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            return ReadAtMost(stream, maxBytes, info.Length);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return FileBytes.Missing;
        }
        catch (UnauthorizedAccessException e)
        {
            return FileBytes.Refused(FileBytesKind.Unreadable, "the game may not read it: " + e.Message);
        }
        catch (Exception e) when (e is IOException or NotSupportedException or ArgumentException)
        {
            return FileBytes.Refused(FileBytesKind.Unreadable, "reading it failed: " + e.Message);
        }
    }

    /// <summary>Reads no further than the limit, whatever the file has grown to since it was measured.</summary>
    static FileBytes ReadAtMost(Stream stream, long maxBytes, long length)
    {
        try
        {
            // The usual case in one buffer of the measured length; a file that changed meanwhile is read again in chunks.
            if (length > 0 && length <= maxBytes)
            {
                var exact = new byte[length];
                int read = 0, got;
                while (read < exact.Length && (got = stream.Read(exact, read, exact.Length - read)) > 0)
                    read += got;
                if (read == exact.Length && stream.Read(new byte[1], 0, 1) == 0)
                    return FileBytes.Of(exact);
                stream.Seek(0, SeekOrigin.Begin);
            }
            var buffer = new MemoryStream();
            var chunk = new byte[64 * 1024];
            int more;
            while ((more = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, maxBytes + 1 - buffer.Length))) > 0)
            {
                buffer.Write(chunk, 0, more);
                if (buffer.Length > maxBytes)
                    return TooLarge(maxBytes);
            }
            return FileBytes.Of(buffer.ToArray());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return FileBytes.Refused(FileBytesKind.Unreadable, "reading it failed: " + e.Message);
        }
    }

    static FileBytes TooLarge(long maxBytes) =>
        FileBytes.Refused(FileBytesKind.TooLarge, $"it is larger than the {maxBytes} bytes such a file may hold");

    static FileBytes OpenFailed(int errno) => errno switch
    {
        NoSuchFile or NotAFolder => FileBytes.Missing, // a path through a file holds nothing
        PermissionDenied or NotPermitted => FileBytes.Refused(FileBytesKind.Unreadable, "the game may not read it (permission denied)"),
        NoDeviceOrAddress => FileBytes.Refused(FileBytesKind.NotAFile, "it is a socket or a device, not a file"),
        TooManyLinks => FileBytes.Refused(FileBytesKind.BrokenLink, "it is a loop of links"),
        _ => FileBytes.Refused(FileBytesKind.Unreadable, $"it could not be opened (errno {errno})"),
    };
}
