namespace Baywise.Tests.Source;

/// <summary>
/// C# source with its comments and the insides of its string and character literals blanked out, line breaks kept,
/// so a name found in it is code at the line it is on.
/// </summary>
public static class SourceText
{
    /// <summary>The repository's root: the nearest folder above the test binaries that holds the solution.</summary>
    public static string Root { get; } = FindRoot();

    public static string[] CodeLines(string source) => Blank(source).Split('\n');

    /// <summary>Every file of the kind under a folder of the repository, build output left out, as repository paths.</summary>
    public static IEnumerable<string> Files(string folder, string pattern) =>
        Directory.EnumerateFiles(Path.Combine(Root, folder), pattern, SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(Root, path).Replace('\\', '/'))
            .Where(path => !path.Split('/').Any(part => part is "bin" or "obj"))
            .Order(StringComparer.Ordinal);

    public static string Blank(string s)
    {
        var o = s.ToCharArray();
        int i = 0;
        while (i < s.Length)
        {
            if (At(s, i, "//"))
                i = BlankUntil(o, s, i, s.IndexOf('\n', i) is var e and >= 0 ? e : s.Length);
            else if (At(s, i, "/*"))
                i = BlankUntil(o, s, i, s.IndexOf("*/", i + 2, StringComparison.Ordinal) is var e and >= 0 ? e + 2 : s.Length);
            else if (At(s, i, "\"\"\""))
            {
                int end = s.IndexOf("\"\"\"", i + 3, StringComparison.Ordinal);
                i = BlankUntil(o, s, i + 3, end >= 0 ? end : s.Length) + 3;
            }
            else if (s[i] == '"' || s[i] == '\'')
            {
                bool verbatim = i > 0 && (s[i - 1] == '@' || (i > 1 && s[i - 1] == '$' && s[i - 2] == '@'));
                i = BlankQuoted(o, s, i, s[i], verbatim && s[i] == '"');
            }
            else
                i++;
        }
        return new string(o);
    }

    static bool At(string s, int i, string what) => string.CompareOrdinal(s, i, what, 0, what.Length) == 0;

    static int BlankUntil(char[] o, string s, int from, int to)
    {
        for (int k = from; k < to && k < s.Length; k++)
            if (s[k] != '\n')
                o[k] = ' ';
        return Math.Min(to, s.Length);
    }

    /// <summary>Blanks what is between a quote and the one that closes it; returns the index after the closing quote.</summary>
    static int BlankQuoted(char[] o, string s, int open, char quote, bool verbatim)
    {
        int k = open + 1;
        while (k < s.Length)
        {
            if (!verbatim && s[k] == '\\')
                k++;
            else if (s[k] == quote && verbatim && k + 1 < s.Length && s[k + 1] == quote)
                k++;
            else if (s[k] == quote || (!verbatim && s[k] == '\n'))
                break;
            k++;
        }
        BlankUntil(o, s, open + 1, k);
        return k + 1;
    }

    static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Baywise.slnx")))
                return dir.FullName;
        throw new InvalidOperationException("No Baywise.slnx above " + AppContext.BaseDirectory);
    }
}
