namespace Baywise.Game.App;

/// <summary>The game window could not be opened (no display, say): told in one line, not as a fault of the game.</summary>
public sealed class WindowUnavailableException(string message, Exception inner) : Exception(message, inner);
