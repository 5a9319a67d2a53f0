using System.Text.Json.Serialization;

namespace Baywise.Game.Level;

/// <summary>The compiled reader and writer of a player level's state file (no reflection, for the ahead-of-time build).</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, AllowDuplicateProperties = false)]
[JsonSerializable(typeof(PlayerLevelState))]
internal sealed partial class PlayerLevelJson : JsonSerializerContext;
