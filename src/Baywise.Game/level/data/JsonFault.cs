using System.Text.Json;
using System.Text.RegularExpressions;

namespace Baywise.Game.Level.Data;

/// <summary>What is wrong with a level file the JSON reader refused, in a designer's words: an unknown field by its name and place.</summary>
public static partial class JsonFault
{
    [GeneratedRegex("The JSON property '(?<name>[^']*)' could not be mapped")]
    private static partial Regex Unmapped();

    public static string Describe(JsonException e) => Unmapped().Match(e.Message) is { Success: true } m
        ? $"unknown field '{m.Groups["name"].Value}' at {e.Path ?? "$"}; a level file holds only the fields the game knows"
        : $"not a level file ({e.Message})";
}
