using System.Text.RegularExpressions;

namespace Baywise.Tests.Source;

/// <summary>
/// Which of our projects and outside packages a source file or a project file uses: namespaces in using lines and
/// qualified names, and a project file's references and global usings. "Baywise.Game.Art" is the project
/// Baywise.Game; "Raylib_cs" is the package Raylib-cs and "nkast.Aether.Physics2D" the package Aether.Physics2D.
/// </summary>
public static partial class ProjectUses
{
    public const string Graphics = "Raylib-cs", Physics = "Aether.Physics2D";

    public static IEnumerable<FolderUse> InCode(string[] code)
    {
        for (int i = 0; i < code.Length; i++)
        {
            var found = new HashSet<string>();
            var line = code[i];
            if (UsingLine().Match(line) is { Success: true } u && Owner(u.Groups[1].Value) is { } used)
                found.Add(used);
            foreach (Match m in QualifiedName().Matches(line))
                if (Owner(m.Groups[1].Value) is { } owner)
                    found.Add(owner);
            foreach (var target in found)
                yield return new FolderUse(i + 1, target, line.Trim());
        }
    }

    public static IEnumerable<FolderUse> InProjectFile(string[] lines)
    {
        for (int i = 0; i < lines.Length; i++)
        {
            if (ProjectReference().Match(lines[i]) is { Success: true } p)
                yield return new FolderUse(i + 1, p.Groups[1].Value, lines[i].Trim());
            else if (PackageReference().Match(lines[i]) is { Success: true } k)
                yield return new FolderUse(i + 1, k.Groups[1].Value, lines[i].Trim());
            else if (GlobalUsing().Match(lines[i]) is { Success: true } g && Owner(g.Groups[1].Value) is { } owner)
                yield return new FolderUse(i + 1, owner, lines[i].Trim());
        }
    }

    /// <summary>The project or package a namespace comes from; null for the .NET library and the test framework.</summary>
    static string? Owner(string ns)
    {
        if (ns == "Raylib_cs" || ns.StartsWith("Raylib_cs.", StringComparison.Ordinal))
            return Graphics;
        if (ns.StartsWith("nkast.", StringComparison.Ordinal))
            return Physics;
        if (ns.StartsWith("Baywise.", StringComparison.Ordinal))
            return string.Join('.', ns.Split('.').Take(2));
        return null;
    }

    [GeneratedRegex(@"^\s*(?:global\s+)?using\s+(?:static\s+)?(?:\w+\s*=\s*)?([\w.]+)")]
    private static partial Regex UsingLine();

    [GeneratedRegex(@"(?<![\w.])((?:Raylib_cs|nkast|Baywise)\.[\w.]+)")]
    private static partial Regex QualifiedName();

    [GeneratedRegex(@"<ProjectReference\s+Include=""[^""]*?([\w.]+)\.csproj""")]
    private static partial Regex ProjectReference();

    [GeneratedRegex(@"<PackageReference\s+Include=""([^""]+)""")]
    private static partial Regex PackageReference();

    [GeneratedRegex(@"<Using\s+Include=""([^""]+)""")]
    private static partial Regex GlobalUsing();
}
