namespace Baywise.Game.Scenes;

/// <summary>
/// What the "My levels" scene remembers across a level it sent the player to: which level was picked, and the line
/// saying how the run went, shown when the list comes back.
/// </summary>
public sealed class MyLevelsNotes
{
    public string? Picked { get; set; }
    public string? Message { get; set; }
}
