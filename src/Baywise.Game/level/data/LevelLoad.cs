namespace Baywise.Game.Level.Data;

/// <summary>One level file as read: its level, or the message saying which file is broken and why.</summary>
public sealed record LevelLoad(string Path, LevelData? Level, string? Fault)
{
    public bool Broken => Level == null;

    /// <summary>The level, for code that plays it; a broken file throws its own message.</summary>
    public LevelData Playable => Level ?? throw new InvalidDataException(Fault);
}
