namespace Baywise.Game.Level;

/// <summary>
/// Put in a runtime's services to have the level scene open on watching this recording, as soon as the level
/// stands: from its track when the file holds one, else driven again from its inputs (<see cref="ReplayRequest"/>)
/// and watched when it ends. Leaving the viewer ends the game.
/// </summary>
public sealed record WatchRequest(RunRecording Recording);
