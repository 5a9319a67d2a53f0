using System.Text.Json;
using System.Text.RegularExpressions;

namespace Baywise.Game.Level.Data;

/// <summary>
/// What is wrong with a level file the JSON reader refused, in a designer's words rather than the reader's: an
/// unknown field by its name and place, a value of the wrong kind by its place, a file cut short, or where the text
/// stops being JSON.
/// </summary>
public static partial class JsonFault
{
    [GeneratedRegex("The JSON property '(?<name>[^']*)' could not be mapped")]
    private static partial Regex Unmapped();

    public static string Describe(JsonException e)
    {
        if (Unmapped().Match(e.Message) is { Success: true } m)
            return $"unknown field '{m.Groups["name"].Value}' at {e.Path ?? "$"}; a level file holds only the fields the game knows";
        string where = e.LineNumber is { } line ? $" (line {line + 1}{(e.BytePositionInLine is { } column ? $", column {column + 1}" : "")})" : "";
        if (e.Message.Contains("could not be converted", StringComparison.Ordinal))
            return $"not a level file: the value at {e.Path ?? "$"} is not what that field holds{where}";
        if (e.Message.Contains("end of the JSON payload", StringComparison.Ordinal) || e.Message.Contains("but instead reached end of data", StringComparison.Ordinal)
            || e.Message.Contains("incomplete", StringComparison.OrdinalIgnoreCase))
            return $"not a level file: it is cut short, stopping before the level ends{where}";
        return $"not a level file: the text stops making sense{where}";
    }
}
