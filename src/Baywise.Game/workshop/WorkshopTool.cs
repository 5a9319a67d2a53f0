namespace Baywise.Game.Workshop;

/// <summary>One entry of the workshop's palette: what a press on the map does with it, and the prop kind it places.</summary>
public sealed record WorkshopTool(string Label, WorkshopToolUse Use, string? PropKind = null);
