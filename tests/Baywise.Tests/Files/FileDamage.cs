using System.Text;
using System.Text.Json.Nodes;

namespace Baywise.Tests.Files;

/// <summary>
/// One table of what can happen to a file the game reads, each applied to a good file's bytes: damage to its JSON
/// (for the JSON files), to its bytes, and something else standing in its place.
/// </summary>
static class FileDamage
{
    /// <summary>A damage by name: whether it needs JSON text, and what it does to the file at a path holding good bytes.</summary>
    public sealed record Kind(string Name, bool JsonOnly, bool Harmless, Action<string, byte[]> Apply);

    public static readonly Kind[] All =
    [
        Json("a name given twice", (text, first) => Insert(text, $"\"{first.Name}\": {first.Raw},")),
        Json("a lone surrogate", (text, _) => Insert(text, "\"\\ud800\": \"\\udfff x \\ud800\",")),
        Json("nesting ten thousand deep", (text, _) => Insert(text, "\"deep\": " + new string('[', 10_000) + new string(']', 10_000) + ",")),
        Json("a value of the wrong type", (text, first) => Replace(text, first, "{\"a\": [true, null]}")),
        Json("NaN", (text, first) => Replace(text, first, "NaN")),
        Json("a number past any double", (text, first) => Replace(text, first, "1e400")),
        Json("a whole number of 400 digits", (text, first) => Replace(text, first, new string('9', 400))),
        new("a byte-order mark", JsonOnly: true, Harmless: true, (path, good) => File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. good])),
        Bytes("cut in half", good => good[..(good.Length / 2)]),
        Bytes("empty", _ => []),
        Bytes("not UTF-8", good => [.. good[..(good.Length / 2)], 0xFF, 0xFE, 0xC0, .. good[(good.Length / 2)..]]),
        Bytes("zeros", good => new byte[good.Length]),
        Stands("a folder", "folder"),
        Stands("a pipe", "pipe"),
        Stands("a link to /dev/zero", "link to /dev/zero"),
        Stands("a link to nothing", "link to nothing"),
        Stands("a file every read of which fails", "unreadable"),
    ];

    static Kind Json(string name, Func<string, (string Name, string Raw), string> damage) =>
        new(name, JsonOnly: true, Harmless: false, (path, good) =>
        {
            string text = Encoding.UTF8.GetString(good);
            var first = JsonNode.Parse(text)!.AsObject().First();
            File.WriteAllText(path, damage(text, (first.Key, first.Value?.ToJsonString() ?? "null")), new UTF8Encoding(false));
        });

    static Kind Bytes(string name, Func<byte[], byte[]> damage) =>
        new(name, JsonOnly: false, Harmless: false, (path, good) => File.WriteAllBytes(path, damage(good)));

    static Kind Stands(string name, string oddFile) => new(name, JsonOnly: false, Harmless: false, (path, _) => OddFiles.Place(oddFile, path));

    /// <summary>Puts <paramref name="property"/> first in the top-level object.</summary>
    static string Insert(string text, string property)
    {
        int brace = text.IndexOf('{');
        return text[..(brace + 1)] + property + text[(brace + 1)..];
    }

    /// <summary>Gives the first top-level property another value, written as raw JSON.</summary>
    static string Replace(string text, (string Name, string Raw) first, string raw)
    {
        var root = JsonNode.Parse(text)!.AsObject();
        var rest = root.Skip(1).Select(p => $"\"{p.Key}\": {p.Value?.ToJsonString() ?? "null"}");
        return "{" + string.Join(", ", rest.Prepend($"\"{first.Name}\": {raw}")) + "}";
    }
}
