namespace Baywise.Engine;

/// <summary>One laid-out line: the characters [Start, End) of the text, its drawn width, and whether an ellipsis follows.</summary>
public readonly record struct TextLine(int Start, int End, float Width, bool Ellipsis);
