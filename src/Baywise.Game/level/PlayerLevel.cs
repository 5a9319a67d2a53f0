using Baywise.Game.Level.Data;
using Baywise.Game.Progress;

namespace Baywise.Game.Level;

/// <summary>
/// One of the player's own levels as the shelf holds it: the game-made id its files are named by, the level (or why
/// its file cannot be played), whether the autopilot has parked it with no hit in its present form, and the best park.
/// </summary>
public sealed record PlayerLevel(int Mode, string Id, string Path, LevelData? Level, string? Fault, bool Proven, ParkBest? Best)
{
    public string Name => Level?.Name ?? Id;

    /// <summary>Listed to play: sound and proven.</summary>
    public bool Playable => Level != null && Proven;
}
