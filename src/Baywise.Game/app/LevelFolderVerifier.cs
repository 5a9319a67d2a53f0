using System.Globalization;
using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Game.Level.Data;
using Baywise.Game.Progress;

namespace Baywise.Game.App;

/// <summary>
/// <c>--verify-levels DIR</c>: proves a folder of level files (levels being shared, or a player's own) as the sixty are
/// proved, one line each in the same columns, the file in place of the level number. Files under DIR/mode{M}/ are
/// driven by category M's vehicle, files directly in DIR by the hatchback. Each file is read as a shared one is (see
/// <see cref="ForeignLevelFile"/>); a file that cannot be read gets a BROKEN line naming it and the fault. The exit
/// code is nonzero when any file fails, or when the folder holds none.
/// </summary>
public static class LevelFolderVerifier
{
    /// <summary>More files than a folder of levels holds: the rest are left out, and said so.</summary>
    public const int MaxFiles = 1000;

    public static int Run(string dir, TextWriter stdout, TextWriter stderr, ILog log)
    {
        if (!Directory.Exists(dir))
        {
            stderr.WriteLine($"--verify-levels: there is no folder {GameApp.Escape(dir)}");
            return GameApp.ExitFailed;
        }
        var files = Files(dir);
        if (files.Count == 0)
        {
            stderr.WriteLine($"--verify-levels: no level files (*.json) in {GameApp.Escape(dir)}");
            return GameApp.ExitFailed;
        }
        int finished = 0, failed = 0;
        foreach (var (mode, path) in files.Take(MaxFiles))
        {
            string label = string.Create(CultureInfo.InvariantCulture, $"mode {mode} {Path.GetRelativePath(dir, path)}");
            var (ok, line) = Verify(label, mode, path, log);
            // A file name may hold a line break or a terminal escape: shown as escapes, one file stays one line.
            stdout.WriteLine(GameApp.Escape(line));
            if (ok) finished++; else failed++;
        }
        if (files.Count > MaxFiles)
        {
            stdout.WriteLine($"{files.Count - MaxFiles} more files left out: at most {MaxFiles} are proved at once");
            failed++;
        }
        stdout.WriteLine($"{finished + failed} levels: {finished} parked, {failed} failed");
        return failed == 0 ? GameApp.ExitOk : GameApp.ExitFailed;
    }

    static (bool Ok, string Line) Verify(string label, int mode, string path, ILog log)
    {
        try
        {
            var (_, level) = ForeignLevelFile.Read(path, VehicleHulls.ForMode(mode));
            return LevelVerifier.Drive(label, mode, level, -1, log);
        }
        catch (InvalidDataException e)
        {
            return (false, LevelVerifier.Broken(label, e.Message));
        }
    }

    /// <summary>The level files in order: those directly in the folder, then each category's folder.</summary>
    static List<(int Mode, string Path)> Files(string dir)
    {
        var files = LevelFiles(dir).Select(f => (0, f)).ToList();
        for (int mode = 0; mode < VehicleModes.Count; mode++)
            if (Directory.Exists(Path.Combine(dir, $"mode{mode}")))
                files.AddRange(LevelFiles(Path.Combine(dir, $"mode{mode}")).Select(f => (mode, f)));
        return files;
    }

    /// <summary>Every .json file but the state files the game keeps beside a player's levels.</summary>
    static IEnumerable<string> LevelFiles(string dir) => Directory.EnumerateFiles(dir, "*.json")
        .Where(f => !f.EndsWith(".state.json", StringComparison.OrdinalIgnoreCase))
        .Order(StringComparer.Ordinal);
}
