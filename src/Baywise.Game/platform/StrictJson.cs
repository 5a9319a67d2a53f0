using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Baywise.Game.Platform;

/// <summary>
/// Parses the bytes of a JSON file the game keeps, refusing what an ordinary parse lets through and what would
/// throw later, far from the read: bytes that are not UTF-8, a name given twice in one object, nesting deeper than
/// the file's shape needs, and text holding half of a UTF-16 pair (a lone surrogate such as "\ud800"). A leading
/// byte-order mark is allowed. Every refusal is an <see cref="InvalidDataException"/> saying what was wrong.
/// </summary>
public static class StrictJson
{
    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static JsonNode Parse(ReadOnlySpan<byte> bytes, int maxDepth, bool allowComments = false)
    {
        if (bytes.StartsWith("\uFEFF"u8))
            bytes = bytes[3..];
        try
        {
            Utf8.GetCharCount(bytes);
        }
        catch (DecoderFallbackException)
        {
            throw new InvalidDataException("it is not UTF-8 text");
        }
        var options = new JsonDocumentOptions
        {
            AllowDuplicateProperties = false,
            MaxDepth = maxDepth,
            CommentHandling = allowComments ? JsonCommentHandling.Skip : JsonCommentHandling.Disallow,
            AllowTrailingCommas = allowComments,
        };
        try
        {
            var root = JsonNode.Parse(bytes, documentOptions: options) ?? throw new InvalidDataException("it holds only null");
            CheckTexts(root);
            return root;
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("it is not valid JSON: " + e.Message);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or FormatException)
        {
            throw new InvalidDataException("it holds text that cannot be read: " + e.Message);
        }
    }

    /// <summary>Reads every name and text once, so a lone surrogate is found here and not when a setting is used.</summary>
    static void CheckTexts(JsonNode node)
    {
        switch (node)
        {
            case JsonObject o:
                foreach (var (name, child) in o)
                {
                    CheckText(name);
                    if (child is not null)
                        CheckTexts(child);
                }
                break;
            case JsonArray a:
                foreach (var child in a)
                    if (child is not null)
                        CheckTexts(child);
                break;
            case JsonValue v when v.GetValueKind() == JsonValueKind.String:
                CheckText(v.GetValue<string>());
                break;
        }
    }

    static void CheckText(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                i++;
            else if (char.IsSurrogate(text[i]))
                throw new InvalidDataException("a text in it holds half of a character pair (a lone surrogate)");
        }
    }
}
