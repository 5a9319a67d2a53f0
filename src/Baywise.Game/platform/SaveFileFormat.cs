using System.Text.Encodings.Web;
using System.Text.Json;

namespace Baywise.Game.Platform;

/// <summary>
/// The save file: <c>{"format":2,"checksum":"sha256:...","values":{"Coins":1000,...}}</c> in UTF-8, keys in
/// ordinal order. The checksum covers the values, so an edited or bit-flipped value is caught. Files of format 1
/// were written before the checksum and still load; the next write gives them one. Reading is strict: anything
/// else is treated as damage rather than guessed at.
/// </summary>
internal static class SaveFileFormat
{
    public const int Version = 2;

    /// <summary>The format written before the checksum; read, never written.</summary>
    public const int VersionWithoutChecksum = 1;

    static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // Keeps non-ASCII keys readable in the file; quotes and control characters are still escaped.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    static readonly JsonDocumentOptions ReaderOptions = new()
    {
        AllowTrailingCommas = false,
        CommentHandling = JsonCommentHandling.Disallow,
        MaxDepth = 4,
    };

    public static byte[] Encode(IReadOnlyList<KeyValuePair<string, int>> sortedEntries)
    {
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber("format", Version);
            writer.WriteString("checksum", SaveChecksum.Of(sortedEntries));
            writer.WriteStartObject("values");
            foreach (var (key, value) in sortedEntries)
                writer.WriteNumber(key, value);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>The values in <paramref name="bytes"/>, or null with <paramref name="problem"/> saying why not.</summary>
    public static Dictionary<string, int>? Decode(ReadOnlyMemory<byte> bytes, out string problem) => Decode(bytes, out problem, out _);

    /// <summary>As <see cref="Decode(ReadOnlyMemory{byte}, out string)"/>, also giving the format of a file that was read.</summary>
    public static Dictionary<string, int>? Decode(ReadOnlyMemory<byte> bytes, out string problem, out int format)
    {
        format = 0;
        if (bytes.Span.StartsWith("\uFEFF"u8))
            bytes = bytes[3..];
        if (bytes.Span.Trim(" \t\r\n"u8).IsEmpty)
        {
            problem = "the file is empty";
            return null;
        }
        try
        {
            using var document = JsonDocument.Parse(bytes, ReaderOptions);
            return ReadRoot(document.RootElement, out problem, out format);
        }
        catch (JsonException e)
        {
            problem = "not valid JSON: " + e.Message;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            problem = "unreadable text: " + e.Message;
        }
        return null;
    }

    static Dictionary<string, int>? ReadRoot(JsonElement root, out string problem, out int readFormat)
    {
        readFormat = 0;
        if (root.ValueKind != JsonValueKind.Object)
        {
            problem = $"the top level is {Describe(root.ValueKind)}, not an object";
            return null;
        }
        int? format = null;
        string? checksum = null;
        Dictionary<string, int>? values = null;
        foreach (var property in root.EnumerateObject())
        {
            switch (property.Name)
            {
                case "format" when format is null:
                    if (property.Value.ValueKind != JsonValueKind.Number || !property.Value.TryGetInt32(out int f))
                    {
                        problem = "\"format\" is not a whole number";
                        return null;
                    }
                    format = f;
                    break;
                case "checksum" when checksum is null:
                    if (property.Value.ValueKind != JsonValueKind.String)
                    {
                        problem = "\"checksum\" is not text";
                        return null;
                    }
                    checksum = property.Value.GetString()!;
                    break;
                case "values" when values is null:
                    values = ReadValues(property.Value, out problem);
                    if (values is null)
                        return null;
                    break;
                case "format" or "values" or "checksum":
                    problem = $"\"{property.Name}\" appears twice";
                    return null;
                default:
                    problem = "unexpected top-level entry " + JsonEncodedText.Encode(property.Name);
                    return null;
            }
        }
        if (format is null || values is null)
        {
            problem = format is null ? "\"format\" is missing" : "\"values\" is missing";
            return null;
        }
        readFormat = format.Value;
        if (format == VersionWithoutChecksum && checksum is null)
        {
            problem = "";
            return values;
        }
        if (format != Version)
        {
            problem = format == VersionWithoutChecksum
                ? $"a format {format} file carries no \"checksum\""
                : $"format {format} is not one this version reads (expected {Version} or {VersionWithoutChecksum})";
            return null;
        }
        if (checksum is null)
        {
            problem = "\"checksum\" is missing";
            return null;
        }
        if (checksum != SaveChecksum.Of(values))
        {
            problem = "the checksum does not match the values (the file was changed or damaged after it was written)";
            return null;
        }
        problem = "";
        return values;
    }

    static Dictionary<string, int>? ReadValues(JsonElement element, out string problem)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            problem = $"\"values\" is {Describe(element.ValueKind)}, not an object";
            return null;
        }
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var property in element.EnumerateObject())
        {
            if (property.Value.ValueKind != JsonValueKind.Number || !property.Value.TryGetInt32(out int value))
            {
                problem = $"the value of key {JsonEncodedText.Encode(property.Name)} is not a 32-bit integer";
                return null;
            }
            if (!values.TryAdd(property.Name, value))
            {
                problem = $"key {JsonEncodedText.Encode(property.Name)} appears twice";
                return null;
            }
        }
        problem = "";
        return values;
    }

    static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Null => "null",
        _ => kind.ToString(),
    };
}
