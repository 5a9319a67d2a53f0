using System.Reflection;
using Baywise.Engine;
using Baywise.Game.Platform;
using Baywise.Game.Progress;
using Baywise.Game.Settings;

namespace Baywise.Game.App;

/// <summary>The program: reads the command line, opens the save store, and runs the game in a window or headless.</summary>
public static class GameApp
{
    public const int ExitOk = 0, ExitFailed = 1, ExitUsage = 2;

    public static int Run(IReadOnlyList<string> args, IWindowBackendFactory? windows, TextWriter stdout, TextWriter stderr)
    {
        CommandLineOptions options;
        GameScript? script;
        try
        {
            options = CommandLineOptions.Parse(args);
            if (options.Help) { stdout.WriteLine(CommandLineOptions.Usage); return ExitOk; }
            if (options.Version) { stdout.WriteLine("Baywise " + Version); return ExitOk; }
            if (options.ExportSounds is { } soundDir) return SoundExport.Run(soundDir, stdout, stderr);
            script = options.Script is { } path ? GameScript.Load(path) : null;
            if (!options.Headless && !options.PrintSave && !options.VerifyLevels && windows == null)
                throw new UsageException("this build has no window; use --headless with --script");
        }
        catch (UsageException e)
        {
            stderr.WriteLine("baywise: " + e.Message);
            stderr.WriteLine("Try 'baywise --help'.");
            return ExitUsage;
        }

        string dataDir = Path.GetFullPath(options.DataDir ?? DataFolder.Default());
        try
        {
            Directory.CreateDirectory(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            stderr.WriteLine($"baywise: cannot use the data folder {dataDir}: {e.Message}");
            return ExitUsage;
        }

        string logPath = Path.Combine(dataDir, "baywise.log");
        RotateLog(logPath);
        using var fileLog = TextLog.OpenFile(logPath);
        var log = new TeeLog(fileLog, new WarningsToConsoleLog(stderr));
        log.Info($"Baywise {Version} starting; data folder {dataDir}");
        var store = FileSaveStore.Open(Path.Combine(dataDir, "save.json"), log);
        foreach (var (key, value) in options.SetSave)
            store.SetInt(key, value);
        store.Flush();

        if (options.VerifyLevels)
            return LevelVerifier.Run(stdout, log);

        if (options.PrintSave)
        {
            foreach (var (key, value) in store.Entries())
                stdout.WriteLine($"{Escape(key)}={value}");
            return ExitOk;
        }

        try
        {
            var settings = SettingsFile.Load(Path.Combine(dataDir, SettingsFile.FileName), log);
            using var analytics = new FileAnalytics(Path.Combine(dataDir, FileAnalytics.FileName), log);
            var records = ParkRecords.Open(Path.Combine(dataDir, ParkRecords.FileName), log);
            return Play(options, script, windows, store, settings, analytics, records, log, stderr);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or InvalidOperationException or ArgumentException)
        {
            // Broken game data (a level file, say) stops the game with a message, not a stack trace; the log has the rest.
            log.Error("The game stopped: " + e);
            stderr.WriteLine($"baywise: the game stopped: {e.Message} (details in {logPath})");
            store.Flush();
            return ExitFailed;
        }
    }

    static int Play(CommandLineOptions options, GameScript? script, IWindowBackendFactory? windows, ISaveStore store, SettingsFile settings, IAnalytics analytics, ParkRecords records, ILog log, TextWriter stderr)
    {
        var links = GameLinksFile.Load(Path.Combine(AppContext.BaseDirectory, GameLinksFile.FileName), log);
        IWindowBackend? window = options.Headless ? null : windows!.Open(options.Window, options.Fullscreen || settings.Settings.Fullscreen, settings.Settings.VSync, log);
        try
        {
            IPageOpener pages = window == null ? new LoggingPageOpener(log) : new SystemPageOpener(log);
            var runtime = GameSetup.CreateRuntime(new GameServices(store, pages, analytics, links, settings, records), log, window?.Audio, options.Seed);
            string first = options.Scene ?? SceneNames.Start;
            if (runtime.Scenes.IndexOf(first) < 0)
            {
                stderr.WriteLine($"baywise: there is no scene named '{first}' (scenes: {string.Join(", ", runtime.Scenes.BuildList.Select(s => s.Name))})");
                return ExitUsage;
            }
            var runner = script == null ? null : new ScriptRunner(script, runtime, window == null ? null : window.RequestScreenshot);
            runtime.Start(first);
            if (window == null)
            {
                RunHeadless(runtime, runner!);
                runtime.Shutdown();
            }
            else
                window.Run(runtime, scripted: runner != null);
            log.Info("Baywise stopped");
            if (runner?.Failure is { } failure)
            {
                stderr.WriteLine("baywise: script stopped at " + failure);
                return ExitFailed;
            }
            if (runner != null && runtime.Errors.Count > 0)
            {
                stderr.WriteLine($"baywise: {runtime.Errors.Count} error(s) in game code during the script; see the log");
                return ExitFailed;
            }
            return ExitOk;
        }
        finally
        {
            window?.Dispose();
        }
    }

    static void RunHeadless(Runtime runtime, ScriptRunner runner)
    {
        var host = new HeadlessHost(runtime);
        while (!runtime.QuitRequested && !runner.Finished)
            host.RunFrame();
    }

    /// <summary>Keeps the log from growing without end: a log past 1 MiB becomes baywise.log.1 at start.</summary>
    static void RotateLog(string path)
    {
        try
        {
            if (File.Exists(path) && new FileInfo(path).Length > 1 << 20)
                File.Move(path, path + ".1", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _ = e;
            // Another copy of the game may hold it; appending to a long log is harmless.
        }
    }

    /// <summary>Keys may hold any character; control characters and backslashes are written as escapes so one key stays one line.</summary>
    static string Escape(string key)
    {
        var sb = new System.Text.StringBuilder(key.Length);
        foreach (char ch in key)
        {
            switch (ch)
            {
                case '\\': sb.Append(@"\\"); break;
                case '\n': sb.Append(@"\n"); break;
                case '\r': sb.Append(@"\r"); break;
                case '\t': sb.Append(@"\t"); break;
                default:
                    if (char.IsControl(ch)) sb.Append($"\\u{(int)ch:x4}");
                    else sb.Append(ch);
                    break;
            }
        }
        return sb.ToString();
    }

    public static string Version =>
        typeof(GameApp).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "0.0.0";
}
