namespace Baywise.Game.Platform;

/// <summary>What the player should be told about the save file, in the player's words.</summary>
public interface ISaveHealth
{
    /// <summary>Why progress is not being saved right now; null while writes succeed.</summary>
    string? WriteProblem { get; }

    /// <summary>What was done about a damaged save file when the game started; null when the save loaded as it was.</summary>
    string? LoadNotice { get; }

    /// <summary>False when a failed write is not tried again this run (a save file that could not be read is never written over).</summary>
    bool RetriesWrites => true;
}
