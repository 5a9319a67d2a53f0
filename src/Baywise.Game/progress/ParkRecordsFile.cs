using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Baywise.Game.Platform;

namespace Baywise.Game.Progress;

/// <summary>
/// The text of the records file: a JSON object with a format version, one entry per level played to the end, and a
/// SHA-256 checksum of the entries written in a fixed order and form, so a file cut short, hand-edited or flipped on
/// disk is caught as damaged rather than read as progress. Every value is checked for range.
/// </summary>
public static class ParkRecordsFile
{
    public const int Version = 1;
    public const float MaxSeconds = 24 * 3600;

    public static string Encode(IReadOnlyDictionary<(int Mode, int Level), ParkBest> entries)
    {
        var levels = new JsonArray();
        foreach (var ((mode, level), best) in Sorted(entries))
            // As a node: the generic Add would serialize by reflection, which a trimmed build cannot.
            levels.Add((JsonNode)new JsonObject
            {
                ["mode"] = mode,
                ["level"] = level,
                ["stars"] = best.Stars,
                ["precision"] = best.Precision,
                ["seconds"] = Math.Round(best.Seconds, 2),
            });
        var root = new JsonObject { ["version"] = Version, ["levels"] = levels, ["checksum"] = Checksum(entries) };
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n";
    }

    /// <summary>The entries of a records file, or the reason it cannot be trusted.</summary>
    public static Dictionary<(int Mode, int Level), ParkBest> Decode(string text, int modes, int levelsPerMode) =>
        Decode(Encoding.UTF8.GetBytes(text), modes, levelsPerMode);

    /// <summary>The entries of a records file's bytes, or <see cref="InvalidDataException"/> saying why they cannot be trusted.</summary>
    public static Dictionary<(int Mode, int Level), ParkBest> Decode(byte[] bytes, int modes, int levelsPerMode)
    {
        try
        {
            return DecodeRoot(StrictJson.Parse(bytes, MaxDepth) as JsonObject ?? throw new InvalidDataException("not a JSON object"), modes, levelsPerMode);
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or ArgumentException)
        {
            // A value of a kind the checks below did not expect, or a number past what a double holds.
            throw new InvalidDataException("a value cannot be read: " + e.Message);
        }
    }

    /// <summary>The root object, its list, an entry: nothing in the file nests deeper.</summary>
    const int MaxDepth = 4;

    static Dictionary<(int Mode, int Level), ParkBest> DecodeRoot(JsonObject root, int modes, int levelsPerMode)
    {
        if (root["version"]?.GetValueKind() != JsonValueKind.Number || root["version"]!.GetValue<double>() is not (>= 1 and <= Version))
            throw new InvalidDataException("no known format version");
        if (root["levels"] is not JsonArray levels)
            throw new InvalidDataException("no list of levels");
        var entries = new Dictionary<(int, int), ParkBest>();
        for (int i = 0; i < levels.Count; i++)
        {
            if (levels[i] is not JsonObject o)
                throw new InvalidDataException($"entry {i + 1} is not an object");
            int mode = Int(o, "mode", 0, modes - 1, i), level = Int(o, "level", 0, levelsPerMode - 1, i);
            var best = new ParkBest(Int(o, "stars", 1, 3, i), Int(o, "precision", 0, 100, i), (float)Number(o, "seconds", 0, MaxSeconds, i));
            if (!entries.TryAdd((mode, level), best))
                throw new InvalidDataException($"entry {i + 1} repeats mode {mode} level {level + 1}");
        }
        string? checksum = root["checksum"]?.GetValueKind() == JsonValueKind.String ? root["checksum"]!.GetValue<string>() : null;
        if (checksum != Checksum(entries))
            throw new InvalidDataException("the checksum does not match the entries");
        return entries;
    }

    static string Checksum(IReadOnlyDictionary<(int Mode, int Level), ParkBest> entries)
    {
        var text = new StringBuilder();
        foreach (var ((mode, level), best) in Sorted(entries))
            text.Append(CultureInfo.InvariantCulture, $"{mode},{level},{best.Stars},{best.Precision},{Math.Round(best.Seconds, 2):0.00}\n");
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }

    static IEnumerable<KeyValuePair<(int Mode, int Level), ParkBest>> Sorted(IReadOnlyDictionary<(int Mode, int Level), ParkBest> entries) =>
        entries.OrderBy(e => e.Key.Mode).ThenBy(e => e.Key.Level);

    static int Int(JsonObject o, string name, int min, int max, int index)
    {
        double value = Number(o, name, min, max, index);
        if (value != Math.Floor(value))
            throw new InvalidDataException($"entry {index + 1}: {name} {value} is not a whole number");
        return (int)value;
    }

    static double Number(JsonObject o, string name, double min, double max, int index)
    {
        if (o[name] is not JsonValue v || v.GetValueKind() != JsonValueKind.Number)
            throw new InvalidDataException($"entry {index + 1} has no {name}");
        double value = v.GetValue<double>();
        if (!(value >= min && value <= max))
            throw new InvalidDataException($"entry {index + 1}: {name} {value.ToString(CultureInfo.InvariantCulture)} is outside {min} to {max}");
        return value;
    }
}
