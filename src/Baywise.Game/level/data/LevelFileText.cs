using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Baywise.Game.Level.Data;

/// <summary>A level written as a level file, in the shape of the shipped ones, so <see cref="LevelFile"/> reads it back as it was.</summary>
public static class LevelFileText
{
    internal static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        WriteIndented = true,
        TypeInfoResolver = LevelJson.Default,
    };

    static readonly JsonTypeInfo<LevelData> Writer = (JsonTypeInfo<LevelData>)Options.GetTypeInfo(typeof(LevelData));

    public static string Encode(LevelData level) => JsonSerializer.Serialize(level, Writer) + "\n";
}
