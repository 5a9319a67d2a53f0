namespace Baywise.Game.App;

/// <summary>One line of a script: its verb, its words after the verb, and where it stands.</summary>
public sealed record ScriptCommand(int Line, string Verb, IReadOnlyList<string> Args, string Text);
