using System.Text.RegularExpressions;

namespace Baywise.Tests.Source;

/// <summary>
/// One table of src/DEPENDENCIES.md: each row names a project or folder in backticks and, in the next cell, the ones
/// it may use. Rows keep the file's order, which is the order the rules are read in.
/// </summary>
public sealed partial class DependencyTable
{
    public const string RulesFile = "src/DEPENDENCIES.md";

    DependencyTable(IReadOnlyList<(string Name, IReadOnlySet<string> MayUse)> rows) => Rows = rows;

    public IReadOnlyList<(string Name, IReadOnlySet<string> MayUse)> Rows { get; }

    public IReadOnlySet<string>? MayUse(string name) => Rows.FirstOrDefault(r => r.Name == name).MayUse;

    /// <summary>The table under the heading that starts with <paramref name="heading"/>.</summary>
    public static DependencyTable Read(string heading)
    {
        var lines = File.ReadAllLines(Path.Combine(SourceText.Root, RulesFile));
        int at = Array.FindIndex(lines, l => l.StartsWith("## " + heading, StringComparison.Ordinal));
        if (at < 0)
            throw new InvalidOperationException($"{RulesFile} has no section \"## {heading}\".");
        var rows = new List<(string, IReadOnlySet<string>)>();
        foreach (var line in lines.Skip(at + 1).TakeWhile(l => !l.StartsWith("## ", StringComparison.Ordinal)))
        {
            var cells = line.Split('|');
            if (cells.Length < 4 || Ticked(cells[1]) is not [var name])
                continue;
            rows.Add((name, Ticked(cells[2]).ToHashSet()));
        }
        return new DependencyTable(rows);
    }

    static string[] Ticked(string cell) => TickedName().Matches(cell).Select(m => m.Groups[1].Value).ToArray();

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex TickedName();
}
