using System.Text.Json.Serialization;

namespace Baywise.Game.Level.Data;

/// <summary>
/// Compiled readers and writers for level files, so reading a level needs no reflection (the ahead-of-time build
/// has none to spare). The options of each caller still decide names, comments and unknown fields.
/// </summary>
[JsonSerializable(typeof(LevelData))]
internal sealed partial class LevelJson : JsonSerializerContext;
