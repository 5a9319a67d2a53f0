using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Baywise.Game.Progress;

/// <summary>
/// The text of the looks file: a JSON object with a format version, one entry per vehicle whose look was chosen, and
/// a SHA-256 checksum of the entries written in a fixed order and form, so a file cut short, hand-edited or flipped
/// on disk is caught as damaged rather than worn. Every value is checked against the garage's catalogue.
/// </summary>
public static class VehicleLooksFile
{
    public const int Version = 1;

    /// <summary>The file's own shape is three deep (the root, the list, an entry).</summary>
    const int MaxDepth = 4;

    public static string Encode(IReadOnlyDictionary<(int Mode, int Vehicle), VehicleLook> entries)
    {
        var vehicles = new JsonArray();
        foreach (var ((mode, vehicle), look) in Sorted(entries))
            // As a node: the generic Add would serialize by reflection, which a trimmed build cannot.
            vehicles.Add((JsonNode)new JsonObject
            {
                ["mode"] = mode,
                ["vehicle"] = vehicle,
                ["paint"] = look.Paint,
                ["rims"] = look.Rims,
                ["sensors"] = look.Sensors,
            });
        var root = new JsonObject { ["version"] = Version, ["vehicles"] = vehicles, ["checksum"] = Checksum(entries) };
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n";
    }

    /// <summary>The entries of a looks file for the categories of <paramref name="modes"/>, or the reason it cannot be trusted.</summary>
    public static Dictionary<(int Mode, int Vehicle), VehicleLook> Decode(ReadOnlySpan<byte> bytes, IReadOnlyList<VehicleMode> modes)
    {
        // Strict: a name given twice or a lone surrogate is damage here, not an exception far from the read.
        var root = Platform.StrictJson.Parse(bytes, MaxDepth) as JsonObject ?? throw new InvalidDataException("not a JSON object");
        if (root["version"]?.GetValueKind() != JsonValueKind.Number || root["version"]!.GetValue<double>() is not (>= 1 and <= Version))
            throw new InvalidDataException("no known format version");
        if (root["vehicles"] is not JsonArray vehicles)
            throw new InvalidDataException("no list of vehicles");
        var entries = new Dictionary<(int, int), VehicleLook>();
        for (int i = 0; i < vehicles.Count; i++)
        {
            if (vehicles[i] is not JsonObject o)
                throw new InvalidDataException($"entry {i + 1} is not an object");
            int mode = Int(o, "mode", 0, modes.Count - 1, i);
            var m = modes[mode];
            int vehicle = Int(o, "vehicle", 0, m.Vehicles.Count - 1, i);
            var look = new VehicleLook(Int(o, "paint", 0, m.Paints.Count - 1, i), Int(o, "rims", 0, GarageCatalog.RimsPrices.Length - 1, i),
                Int(o, "sensors", VehicleLook.NoSensors, GarageCatalog.SensorPrices.Length - 1, i));
            if (!entries.TryAdd((mode, vehicle), look))
                throw new InvalidDataException($"entry {i + 1} repeats category {mode} vehicle {vehicle + 1}");
        }
        string? checksum = root["checksum"]?.GetValueKind() == JsonValueKind.String ? root["checksum"]!.GetValue<string>() : null;
        if (checksum != Checksum(entries))
            throw new InvalidDataException("the checksum does not match the entries");
        return entries;
    }

    static string Checksum(IReadOnlyDictionary<(int Mode, int Vehicle), VehicleLook> entries)
    {
        var text = new StringBuilder();
        foreach (var ((mode, vehicle), look) in Sorted(entries))
            text.Append(CultureInfo.InvariantCulture, $"{mode},{vehicle},{look.Paint},{look.Rims},{look.Sensors}\n");
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }

    static IEnumerable<KeyValuePair<(int Mode, int Vehicle), VehicleLook>> Sorted(IReadOnlyDictionary<(int Mode, int Vehicle), VehicleLook> entries) =>
        entries.OrderBy(e => e.Key.Mode).ThenBy(e => e.Key.Vehicle);

    static int Int(JsonObject o, string name, int min, int max, int index)
    {
        if (o[name] is not JsonValue v || v.GetValueKind() != JsonValueKind.Number)
            throw new InvalidDataException($"entry {index + 1} has no {name}");
        double value = v.GetValue<double>();
        if (value != Math.Floor(value) || !(value >= min && value <= max))
            throw new InvalidDataException($"entry {index + 1}: {name} {value.ToString(CultureInfo.InvariantCulture)} is not a whole number from {min} to {max}");
        return (int)value;
    }
}
