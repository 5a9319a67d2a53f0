using Baywise.Engine;
using Baywise.Game.Platform;

namespace Baywise.Tests.SaveStore;

/// <summary>Painted pixels kept on disk come back exactly, and a copy that cannot be trusted is painted again.</summary>
public class TextureDiskCacheTests : IDisposable
{
    readonly string _root = Path.Combine(Path.GetTempPath(), "bw-texcache-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_root))
            Directory.Delete(_root, recursive: true);
    }

    static Texture Painted(string key, Func<float, float, Rgba> shade) =>
        new Texture("test", 64, 32) { CacheKey = key }.Paint(shade);

    [Fact]
    public void A_second_run_reads_the_painting_the_first_kept_without_painting()
    {
        var cache = new TextureDiskCache(_root, new MemoryLog());
        var first = Run(cache, "stripes", (u, v) => new Rgba(u, v, 0.5f, 1f), out int painted);
        Assert.True(painted > 0);
        var again = Run(new TextureDiskCache(_root, new MemoryLog()), "stripes", (u, v) => new Rgba(u, v, 0.5f, 1f), out painted);
        Assert.Equal(0, painted);
        Assert.Equal(first, again);
    }

    public static TheoryData<string> Damage => new() { "flipped pixel", "cut short", "another key's file", "empty", "pipe", "link to /dev/zero" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_not_trusted_the_texture_is_painted_and_the_file_mended(string damage)
    {
        var cache = new TextureDiskCache(_root, new MemoryLog());
        var good = Run(cache, "sky", (u, v) => new Rgba(v, v, 1f, 1f), out _);
        Run(cache, "grass", (u, v) => new Rgba(0f, u, 0f, 1f), out _);
        var file = Directory.GetFiles(cache.Folder).Select(f => (f, File.ReadAllBytes(f))).First(x => x.Item2.AsSpan().IndexOf("sky"u8) >= 0).f;
        var bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            case "flipped pixel": bytes[^5] ^= 0x40; break;
            case "cut short": bytes = bytes[..^100]; break;
            case "another key's file": bytes = File.ReadAllBytes(Directory.GetFiles(cache.Folder).First(f => f != file)); break;
            case "empty": bytes = Array.Empty<byte>(); break;
        }
        if (damage is "pipe" or "link to /dev/zero")
        {
            File.Delete(file);
            Files.OddFiles.Place(damage, file);
        }
        else
            File.WriteAllBytes(file, bytes);

        var log = new MemoryLog();
        var read = Run(new TextureDiskCache(_root, log), "sky", (u, v) => new Rgba(v, v, 1f, 1f), out int painted);
        Assert.True(painted > 0, damage);
        Assert.Equal(good, read);
        Assert.Contains(log.Lines, l => l.Contains("painting it again"));
        Run(new TextureDiskCache(_root, new MemoryLog()), "sky", (u, v) => new Rgba(v, v, 1f, 1f), out painted);
        Assert.Equal(0, painted); // the file was written again whole
    }

    [Fact]
    public void Of_other_builds_paintings_only_the_most_recently_used_is_kept()
    {
        string Build(string id, int daysAgo)
        {
            var folder = Path.Combine(_root, "textures", id);
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, "old.px"), new byte[10]);
            Directory.SetLastWriteTimeUtc(folder, DateTime.UtcNow.AddDays(-daysAgo));
            return folder;
        }
        var older = Build("0000000000000001", 9);
        var recent = Build("0000000000000002", 1);
        var oldest = Build("0000000000000003", 30);
        var cache = new TextureDiskCache(_root, new MemoryLog());
        Assert.True(Directory.Exists(cache.Folder));
        Assert.True(Directory.Exists(recent));
        Assert.False(Directory.Exists(older));
        Assert.False(Directory.Exists(oldest));
    }

    [Fact]
    public void A_folder_another_running_build_uses_is_never_removed()
    {
        var first = new TextureDiskCache(_root, new MemoryLog(), "00000000000000a1");
        Directory.SetLastWriteTimeUtc(first.Folder, DateTime.UtcNow.AddDays(-30));
        var between = new TextureDiskCache(_root, new MemoryLog(), "00000000000000b2");
        Directory.SetLastWriteTimeUtc(between.Folder, DateTime.UtcNow.AddDays(-1));
        var unused = Path.Combine(_root, "textures", "00000000000000c3");
        Directory.CreateDirectory(unused);
        Directory.SetLastWriteTimeUtc(unused, DateTime.UtcNow.AddDays(-9));

        var latest = new TextureDiskCache(_root, new MemoryLog(), "00000000000000d4");
        Assert.True(Directory.Exists(latest.Folder));
        Assert.True(Directory.Exists(between.Folder)); // the most recently used other build
        Assert.True(Directory.Exists(first.Folder)); // the oldest, but its copy still runs
        Assert.False(Directory.Exists(unused));
    }

    [Fact]
    public void Every_icon_is_kept_under_a_key_of_its_own()
    {
        // Two icons under one key would show one icon's picture in the other's place from the second start on.
        var icons = typeof(Baywise.Game.Art.Icons).GetProperties(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .Where(p => p.PropertyType == typeof(Texture))
            .Select(p => (Texture)p.GetValue(null)!)
            .Distinct()
            .ToList();
        Assert.True(icons.Count > 10);
        Assert.All(icons, t => Assert.NotNull(t.CacheKey));
        Assert.Equal(icons.Count, icons.Select(t => t.CacheKey).Distinct().Count());
    }

    /// <summary>Reads the texture's pixels through the cache, counting the painter's calls.</summary>
    static byte[] Run(TextureDiskCache cache, string key, Func<float, float, Rgba> shade, out int painted)
    {
        int calls = 0;
        var texture = Painted(key, (u, v) => { Interlocked.Increment(ref calls); return shade(u, v); });
        texture.OwnCache = cache;
        var pixels = texture.Pixels.ToArray();
        painted = calls;
        return pixels;
    }
}
