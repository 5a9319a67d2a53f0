using System.Text.Json;
using Baywise.Engine;

namespace Baywise.Game.Platform;

/// <summary>Reads the external page addresses from links.json; a missing or bad file leaves the defaults.</summary>
public static class GameLinksFile
{
    public const string FileName = "links.json";

    /// <summary>Three addresses need a few hundred bytes.</summary>
    public const int MaxFileBytes = 64 * 1024;

    public static GameLinks Load(string path, ILog log)
    {
        var read = BoundedFile.Read(path, MaxFileBytes);
        if (read.Kind == FileBytesKind.Missing)
            return GameLinks.Default;
        try
        {
            if (!read.IsRead)
                throw new InvalidDataException(read.Problem);
            using var doc = JsonDocument.Parse(StrictJson.Parse(read.Bytes!, maxDepth: 2).ToJsonString());
            var root = doc.RootElement;
            string Pick(string name, string fallback) =>
                root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String && SystemPageOpener.IsSafeAddress(v.GetString()!, out _)
                    ? v.GetString()! : Warn(name, fallback);
            string Warn(string name, string fallback)
            {
                if (root.TryGetProperty(name, out _))
                    log.Warn($"{path}: '{name}' is not a plain https address (https, a host, no user name); using {fallback}");
                return fallback;
            }
            var d = GameLinks.Default;
            return new GameLinks(Pick("privacyPolicy", d.PrivacyPolicy), Pick("storePage", d.StorePage), Pick("publisherPage", d.PublisherPage));
        }
        catch (Exception e) when (e is InvalidDataException or JsonException or InvalidOperationException)
        {
            log.Warn($"{path} could not be read ({e.Message}); using the built-in page addresses");
            return GameLinks.Default;
        }
    }
}
