using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Baywise.Engine;

namespace Baywise.Game.Platform;

/// <summary>
/// Painted textures kept on disk in the user's cache folder, one file each. Guarantees: a file is only ever used by
/// the build that wrote it (the folder is named after the game's and the engine's build ids, so changed painters
/// paint afresh; of other builds' folders only the most recently used is kept, and never one a running copy of the
/// game still uses: each copy holds a shared lock on its folder's "in-use" file for as long as it runs); a file is used only when its header
/// names the same key and size and its checksum matches its pixels, otherwise the texture is painted again and the
/// file replaced; a file is written whole under a temporary name and renamed into place, so a crash leaves no half
/// file; a cache that cannot be read or written costs a painting, never the game.
/// </summary>
public sealed class TextureDiskCache : ITexturePixelCache
{
    static readonly byte[] Magic = "BWPX1\n"u8.ToArray();
    const int HashBytes = 32;

    /// <summary>The file in a build's folder that every copy of the game using the folder holds open, shared.</summary>
    public const string InUseName = "in-use";

    readonly string _folder;
    readonly ILog _log;
    int _writeFailures;

    /// <summary>Held until the process ends: while it is open, no other build's copy removes this folder.</summary>
    FileStream? _inUse;

    public TextureDiskCache(string root, ILog log) : this(root, log, BuildId())
    {
    }

    internal TextureDiskCache(string root, ILog log, string buildId)
    {
        _log = log;
        _folder = Path.Combine(root, "textures", buildId);
        try
        {
            Directory.CreateDirectory(_folder);
            Directory.SetLastWriteTimeUtc(_folder, DateTime.UtcNow);
            _inUse = new FileStream(Path.Combine(_folder, InUseName), FileMode.OpenOrCreate, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            // Another build's paintings are never read; the most recently used one is kept (two copies of the game
            // started in turn each keep theirs), the rest are removed unless a running copy still uses them.
            var others = Directory.GetDirectories(Path.Combine(root, "textures"))
                .Where(other => Path.GetFileName(other) != Path.GetFileName(_folder))
                .OrderByDescending(Directory.GetLastWriteTimeUtc)
                .Skip(1);
            foreach (var other in others)
                if (!InUse(other))
                    Directory.Delete(other, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Info($"texture cache {_folder}: {e.Message}");
        }
    }

    public string Folder => _folder;

    /// <summary>
    /// Whether a running copy holds the folder's in-use file: taking it alone fails while any copy shares it. A folder
    /// without one (a build from before the file) is in use by nobody.
    /// </summary>
    static bool InUse(string folder)
    {
        try
        {
            using var probe = new FileStream(Path.Combine(folder, InUseName), FileMode.Open, FileAccess.Read, FileShare.None);
            return false;
        }
        catch (FileNotFoundException)
        {
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }

    /// <summary>
    /// The per-user cache folder: $XDG_CACHE_HOME or ~/.cache on Linux, ~/Library/Caches on macOS,
    /// %LOCALAPPDATA%\Baywise\Cache on Windows; null without a home folder.
    /// </summary>
    public static string? DefaultRoot()
    {
        if (OperatingSystem.IsWindows())
        {
            var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
            return string.IsNullOrEmpty(local) ? null : Path.Combine(local, "Baywise", "Cache");
        }
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        if (OperatingSystem.IsMacOS())
            return string.IsNullOrEmpty(home) ? null : Path.Combine(home, "Library", "Caches", "Baywise");
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, "Baywise");
        return string.IsNullOrEmpty(home) ? null : Path.Combine(home, ".cache", "Baywise");
    }

    static string BuildId() =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(
            typeof(TextureDiskCache).Module.ModuleVersionId + "/" + typeof(Texture).Module.ModuleVersionId)))[..16].ToLowerInvariant();

    string FileFor(string key) => Path.Combine(_folder, Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(key)))[..24].ToLowerInvariant() + ".px");

    static byte[] Header(string key, int width, int height)
    {
        var name = Encoding.UTF8.GetBytes(key);
        var header = new byte[Magic.Length + 12 + name.Length];
        Magic.CopyTo(header, 0);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(Magic.Length), width);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(Magic.Length + 4), height);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(Magic.Length + 8), name.Length);
        name.CopyTo(header, Magic.Length + 12);
        return header;
    }

    public bool TryRead(string key, int width, int height, byte[] into)
    {
        var path = FileFor(key);
        var header = Header(key, width, height);
        int length = header.Length + HashBytes + into.Length;
        // Through the bounded reader: a pipe or a device in the cache stalls nothing.
        var read = BoundedFile.Read(path, length);
        if (read.Kind == FileBytesKind.Missing)
            return false;
        if (!read.IsRead)
            return Distrust(path, read.Problem);
        var bytes = read.Bytes!.AsSpan();
        if (bytes.Length != length)
            return Distrust(path, "its length is wrong");
        if (!bytes[..header.Length].SequenceEqual(header))
            return Distrust(path, "it was written for another texture");
        var pixels = bytes[(header.Length + HashBytes)..];
        if (!SHA256.HashData(pixels).AsSpan().SequenceEqual(bytes.Slice(header.Length, HashBytes)))
            return Distrust(path, "its checksum does not match");
        pixels.CopyTo(into);
        return true;
    }

    bool Distrust(string path, string why)
    {
        _log.Info($"texture cache: {Path.GetFileName(path)} is not used ({why}); painting it again");
        return false;
    }

    public void Write(string key, int width, int height, byte[] pixels)
    {
        var path = FileFor(key);
        var temp = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 16))
            {
                file.Write(Header(key, width, height));
                file.Write(SHA256.HashData(pixels));
                file.Write(pixels);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(temp);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
            }
            if (Interlocked.Increment(ref _writeFailures) == 1)
                _log.Info($"texture cache {_folder} cannot be written ({e.Message}); textures are painted each run");
        }
    }
}
