namespace Baywise.Game.Level;

/// <summary>
/// Put in a runtime's services to have the level scene play this recording instead of the player's input: the
/// level's run recorder sets every step's inputs from it, from the same first step it would have recorded.
/// </summary>
public sealed record ReplayRequest(RunRecording Recording);
