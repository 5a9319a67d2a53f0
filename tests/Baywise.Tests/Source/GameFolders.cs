using System.Text.RegularExpressions;

namespace Baywise.Tests.Source;

/// <summary>
/// The game library's folders as the compiler sees them: each namespace is a folder ("Baywise.Game.Level.Data" is
/// level/data), and each folder's types are the ones its files declare. From these it finds, in a file's code, every
/// use of another folder: a using line, a qualified name, or a type of an enclosing folder's namespace, which a file
/// sees without a using.
/// </summary>
public sealed partial class GameFolders
{
    public const string Root = "src/Baywise.Game";
    const string Prefix = "Baywise.Game.";

    readonly Dictionary<string, HashSet<string>> _types = new();

    /// <summary>Each folder's namespace without the game's prefix ("Level.Data"), longest first, so a qualified name finds its deepest folder.</summary>
    readonly List<(string Short, string Folder)> _namespaces = new();

    public IReadOnlyCollection<string> Folders => _types.Keys;

    public static string FolderOf(string ns) => ns.StartsWith(Prefix, StringComparison.Ordinal)
        ? string.Join('/', ns[Prefix.Length..].Split('.').Select(p => p.ToLowerInvariant()))
        : "";

    public static string? NamespaceOf(string[] code) =>
        code.Select(l => NamespaceLine().Match(l)).FirstOrDefault(m => m.Success)?.Groups[1].Value;

    /// <summary>Indexes every file of the game library.</summary>
    public static GameFolders Load()
    {
        var folders = new GameFolders();
        foreach (var file in SourceText.Files(Root, "*.cs"))
        {
            var code = SourceText.CodeLines(File.ReadAllText(Path.Combine(SourceText.Root, file)));
            if (NamespaceOf(code) is { } ns)
                folders.Declare(ns, code);
        }
        return folders;
    }

    public void Declare(string ns, string[] code)
    {
        string folder = FolderOf(ns);
        if (!_types.TryGetValue(folder, out var types))
        {
            _types[folder] = types = new HashSet<string>(StringComparer.Ordinal);
            _namespaces.Add((ns[Prefix.Length..], folder));
            _namespaces.Sort((a, b) => b.Short.Length.CompareTo(a.Short.Length));
        }
        foreach (var line in code)
            foreach (Match m in Declaration().Matches(line))
                types.Add(m.Groups[1].Value);
    }

    /// <summary>Every use of a folder other than <paramref name="folder"/> in the code, at most one per folder and line.</summary>
    public IEnumerable<FolderUse> UsesIn(string folder, string[] code)
    {
        var enclosing = _namespaces.Where(n => n.Folder != folder && folder.StartsWith(n.Folder + "/", StringComparison.Ordinal)).ToList();
        for (int i = 0; i < code.Length; i++)
        {
            var line = code[i];
            if (NamespaceLine().IsMatch(line))
                continue;
            var found = new Dictionary<string, string>();
            if (UsingLine().Match(line) is { Success: true } u)
            {
                if (Deepest(u.Groups[1].Value) is { } target)
                    found.TryAdd(target, line.Trim());
            }
            else
            {
                foreach (Match m in QualifiedName().Matches(line))
                    if (Qualified(m.Groups[2].Value, m.Groups[1].Success) is { } target)
                        found.TryAdd(target, m.Value);
                foreach (var (_, outer) in enclosing)
                    foreach (Match m in BareName().Matches(line))
                        if (_types[outer].Contains(m.Value) && !_types[folder].Contains(m.Value))
                            found.TryAdd(outer, m.Value);
            }
            foreach (var (target, text) in found)
                if (target != folder)
                    yield return new FolderUse(i + 1, target, text);
        }
    }

    /// <summary>The folder a using line's namespace (or type in one) belongs to.</summary>
    string? Deepest(string name)
    {
        foreach (var (ns, folder) in _namespaces)
            if (name == ns || name.StartsWith(ns + ".", StringComparison.Ordinal))
                return folder;
        return null;
    }

    /// <summary>
    /// The folder a dotted name reaches, when it starts with a folder's namespace and then names one of its types;
    /// with the game's prefix written out, any name under the namespace counts.
    /// </summary>
    string? Qualified(string dotted, bool full)
    {
        foreach (var (ns, folder) in _namespaces)
        {
            if (!dotted.StartsWith(ns + ".", StringComparison.Ordinal))
                continue;
            var next = dotted[(ns.Length + 1)..].Split('.')[0];
            if (full || _types[folder].Contains(next))
                return folder;
        }
        return null;
    }

    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)")]
    private static partial Regex NamespaceLine();

    [GeneratedRegex(@"^\s*(?:global\s+)?using\s+(?:static\s+)?(?:\w+\s*=\s*)?Baywise\.Game\.([\w.]+)")]
    private static partial Regex UsingLine();

    [GeneratedRegex(@"(?<![\w.])(Baywise\.Game\.)?((?:[A-Z]\w*\.)+[A-Z]\w*)")]
    private static partial Regex QualifiedName();

    [GeneratedRegex(@"(?<![\w.])[A-Z]\w*")]
    private static partial Regex BareName();

    [GeneratedRegex(@"\b(?:class|struct|interface|enum|record)\s+(?:class\s+|struct\s+)?([A-Z]\w*)")]
    private static partial Regex Declaration();
}
