/*
 * Builds the start info for a child running this program again with the arguments --child, role
 * and dir. Callers can append further arguments before they start it, and must read both
 * redirected streams.
 */
using System.Diagnostics;

namespace Baywise.Bench;

/// <summary>Starts this program again as a child in one of its child roles.</summary>
public static class Children
{
    public static ProcessStartInfo Info(string role, string dir)
    {
        string self = Environment.ProcessPath!;
        var info = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        string name = Path.GetFileName(self);
        // Run through the dotnet host, the process path is dotnet itself, which needs the dll as
        // its first argument.
        if (!name.Equals("Baywise.Bench", StringComparison.OrdinalIgnoreCase) && !name.Equals("Baywise.Bench.exe", StringComparison.OrdinalIgnoreCase))
            info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Baywise.Bench.dll"));
        info.ArgumentList.Add("--child");
        info.ArgumentList.Add(role);
        info.ArgumentList.Add(dir);
        return info;
    }
}
