using System.Text.Json;
using System.Text.Json.Serialization;
using Baywise.Game.Level.Data;

namespace Baywise.Game.Workshop;

/// <summary>A draft written as a level file: the same fields and names the level files use, so the loader reads it back.</summary>
public static class DraftJson
{
    static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        WriteIndented = true,
    };

    public static string Write(LevelData level) => JsonSerializer.Serialize(level, Options);
}
