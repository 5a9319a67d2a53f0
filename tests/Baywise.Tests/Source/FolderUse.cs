namespace Baywise.Tests.Source;

/// <summary>A use of another folder (or project) at a line of a file, with the code that makes it.</summary>
public readonly record struct FolderUse(int Line, string Target, string Code);
