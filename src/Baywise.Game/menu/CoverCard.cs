namespace Baywise.Game.Menu;

/// <summary>The words on a loading cover: what comes next, a line about it, its facts, and a tip.</summary>
public sealed record CoverCard(string Heading, string Line, string Facts, string Tip);
