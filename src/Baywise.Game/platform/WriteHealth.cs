namespace Baywise.Game.Platform;

/// <summary>The save's health and that of every other file the game writes, told as one: the save's trouble first.</summary>
public sealed class WriteHealth(ISaveHealth save, PendingWrites writes) : ISaveHealth
{
    public string? WriteProblem => save.WriteProblem ?? writes.Problem;

    public string? LoadNotice => save.LoadNotice;
}
