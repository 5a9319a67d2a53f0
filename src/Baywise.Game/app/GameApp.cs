using System.Reflection;
using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Game.Platform;
using Baywise.Game.Progress;
using Baywise.Game.Scenes;
using Baywise.Game.Settings;

namespace Baywise.Game.App;

/// <summary>The program: reads the command line, opens the save store, and runs the game in a window or headless.</summary>
public static class GameApp
{
    public const int ExitOk = 0, ExitFailed = 1, ExitUsage = 2, ExitBusy = 3, ExitUnsaved = 4;

    public static int Run(IReadOnlyList<string> args, IWindowBackendFactory? windows, TextWriter stdout, TextWriter stderr)
    {
        try
        {
            return RunWith(args, windows == null ? null : new TellingWindows(windows), stdout, stderr);
        }
        catch (WindowUnavailableException e)
        {
            // Not a fault of the game, and nothing was played: one line, the exit code of a start that cannot be made.
            stderr.WriteLine("baywise: " + e.Message);
            return ExitUsage;
        }
    }

    static int RunWith(IReadOnlyList<string> args, IWindowBackendFactory? windows, TextWriter stdout, TextWriter stderr)
    {
        CommandLineOptions options;
        GameScript? script;
        try
        {
            options = CommandLineOptions.Parse(args);
            if (options.Help) { stdout.WriteLine(CommandLineOptions.Usage); return ExitOk; }
            if (options.Version) { stdout.WriteLine("Baywise " + Version); return ExitOk; }
            if (options.ExportSounds is { } soundDir) return SoundExport.Run(soundDir, stdout, stderr);
            if (options.Replay is { } replayFile && (options.Headless || windows == null)) return ReplayCommand.Run(replayFile, stdout, stderr);
            script = options.Script is { } path ? GameScript.Load(path) : null;
            CheckBeforeWriting(options);
            if (options.Replay is { } watchFile) return ReplayWindow.Run(watchFile, windows!, options, script, stderr);
            if (!options.Headless && !options.PrintSave && !options.VerifyLevels && windows == null)
                throw new UsageException("this build has no window; use --headless with --script");
        }
        catch (UsageException e)
        {
            stderr.WriteLine("baywise: " + e.Message);
            stderr.WriteLine("Try 'baywise --help'.");
            return ExitUsage;
        }

        string dataDir;
        try
        {
            dataDir = Path.GetFullPath(options.DataDir ?? DataFolder.Default());
            Directory.CreateDirectory(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            stderr.WriteLine($"baywise: cannot use the data folder {options.DataDir ?? DataFolder.Default()}: {e.Message}");
            return ExitUsage;
        }

        using var folderLock = DataFolderLock.Take(dataDir);
        if (folderLock.State == DataFolderLockState.HeldElsewhere)
            return FolderInUse(options, script, dataDir, windows, stdout, stderr);

        string logPath = Path.Combine(dataDir, "baywise.log");
        using var fileLog = GuardedFileLog.Open(logPath, stderr);
        var kept = new LevelFilterLog(new RepeatedDebugLog(fileLog), options.Verbose ? LogLevel.Debug : LogLevel.Info);
        var log = new TeeLog(kept, new WarningsToConsoleLog(stderr));
        log.Info($"Baywise {Version} starting; data folder {dataDir}");
        if (folderLock.State == DataFolderLockState.Unavailable)
            log.Warn($"the data folder {dataDir} cannot be locked ({folderLock.Problem}); so that no two copies write there at once, nothing is written there in this run");
        var store = FileSaveStore.Open(Path.Combine(dataDir, "save.json"), log, valueProblem: SaveValueRanges.Problem);
        store.WriteGate = folderLock.WriteProblem;
        folderLock.Retaken += () =>
        {
            log.Warn($"the data folder {dataDir} was deleted or replaced while the game ran; took it again and writes the save afresh");
            store.RewriteAll();
        };
        var writes = new PendingWrites(log) { SaveUnwritten = () => store.IsDirty, WriteGate = folderLock.WriteProblem };
        try
        {
            SaveKillSwitch.Arm(store);
        }
        catch (UsageException e)
        {
            stderr.WriteLine("baywise: " + e.Message);
            return ExitUsage;
        }
        var journal = new ParkJournal(dataDir, log, writes, JournaledFiles());
        // Before anything changes the save or reads the records and the best runs: a park cut off is settled first.
        if (folderLock.WriteProblem() is null)
            journal.Recover(store);
        foreach (var (key, value) in options.SetSave)
            store.SetInt(key, value);
        store.FlushNow();

        if (options.VerifyLevels)
            return options.VerifyLevelsDir is { } levelsDir ? LevelFolderVerifier.Run(levelsDir, stdout, stderr, log) : LevelVerifier.Run(stdout, log);

        if (options.PrintSave)
        {
            PrintSave(store, stdout);
            return Unsaved(store, writes, stderr) ?? ExitOk;
        }

        int code;
        try
        {
            var settings = SettingsFile.Load(Path.Combine(dataDir, SettingsFile.FileName), log, writes);
            if (!options.Verbose)
                kept.Level = settings.Settings.LogLevel;
            using var analytics = new FileAnalytics(Path.Combine(dataDir, FileAnalytics.FileName), log);
            var records = ParkRecords.Open(Path.Combine(dataDir, ParkRecords.FileName), log, writes);
            var replays = ReplayShelf.Open(dataDir, log, writes);
            replays.PutAsideWithoutRecord((mode, level) => records.Best(mode, level) != null);
            var looks = VehicleLooks.Open(Path.Combine(dataDir, VehicleLooks.FileName), log, writes);
            code = Play(options, script, windows, new GameServices(store, new LoggingPageOpener(log), analytics, GameLinks.Default, settings, records, Replays: replays, PlayerLevels: new PlayerLevelShelf(dataDir, log, writes), Writes: writes, Looks: looks, DataFolder: dataDir, Journal: journal), log, stderr);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or InvalidOperationException or ArgumentException)
        {
            // Broken game data (a level file, say) stops the game with a message, not a stack trace; the log has the rest.
            log.Error("The game stopped: " + e);
            stderr.WriteLine($"baywise: the game stopped: {e.Message} (details in {logPath})");
            code = ExitFailed;
        }
        store.FlushNow();
        writes.FlushNow();
        journal.Settle();
        return Unsaved(store, writes, stderr) ?? code;
    }

    /// <summary>The files a park journal may write: the best parks and the best run of every level.</summary>
    static HashSet<string> JournaledFiles()
    {
        var files = new HashSet<string> { ParkRecords.FileName };
        for (int mode = 0; mode < VehicleModes.Count; mode++)
            for (int level = 0; level < LevelLibrary.LevelsPerMode; level++)
                files.Add(ReplayShelf.FolderName + "/" + ReplayShelf.FileName(mode, level));
        return files;
    }

    /// <summary>The exit code for a game that ends with anything the disk never got, after saying what; else null.</summary>
    static int? Unsaved(FileSaveStore store, PendingWrites writes, TextWriter stderr)
    {
        if (!store.IsDirty && writes.IsClean)
            return null;
        if (store.IsDirty)
            stderr.WriteLine($"baywise: progress was not saved: {store.WriteProblem ?? "the save file could not be written"}");
        if (!writes.IsClean)
            stderr.WriteLine("baywise: not written: " + string.Join("; ", writes.Unwritten));
        return ExitUnsaved;
    }

    /// <summary>
    /// Another copy of the game holds the data folder: say so on the console and in a window of its own, and write
    /// nothing. Only a plain look at the save (--print-save) goes ahead.
    /// </summary>
    static int FolderInUse(CommandLineOptions options, GameScript? script, string dataDir, IWindowBackendFactory? windows, TextWriter stdout, TextWriter stderr)
    {
        var console = new WarningsToConsoleLog(stderr);
        if (options.PrintSave && options.SetSave.Count == 0)
        {
            PrintSave(FileSaveStore.OpenReadOnly(Path.Combine(dataDir, "save.json"), console, SaveValueRanges.Problem), stdout);
            return ExitOk;
        }
        stderr.WriteLine("baywise: " + BusyFolderScreen.Message(dataDir));
        if (options.Headless || options.PrintSave || options.VerifyLevels || windows == null)
            return ExitBusy;
        using var window = windows.Open(options.Window, options.Fullscreen, vsync: true, console);
        var runtime = BusyFolderScreen.CreateRuntime(dataDir, console, new SystemFolderOpener(console));
        var runner = script == null ? null : new ScriptRunner(script, runtime, window.RequestScreenshot);
        runtime.Start(BusyFolderScreen.SceneName);
        window.Run(runtime, scripted: runner != null);
        return ExitBusy;
    }

    static void PrintSave(ISaveStore store, TextWriter stdout)
    {
        foreach (var (key, value) in store.Entries())
            stdout.WriteLine($"{Escape(key)}={value}");
    }

    /// <param name="files">The store and the files of the data folder; the page opener, the links and whether it is drawn are set here.</param>
    static int Play(CommandLineOptions options, GameScript? script, IWindowBackendFactory? windows, GameServices files, ILog log, TextWriter stderr)
    {
        var settings = files.Settings!;
        var links = GameLinksFile.Load(Path.Combine(AppContext.BaseDirectory, GameLinksFile.FileName), log);
        IWindowBackend? window = options.Headless ? null : windows!.Open(options.Window, options.Fullscreen || settings.Settings.Fullscreen, settings.Settings.VSync, log);
        // Only a run that draws paints; it keeps what it paints for the next start.
        if (window != null && TextureDiskCache.DefaultRoot() is { } cacheRoot)
            Texture.PixelCache = new TextureDiskCache(cacheRoot, log);
        try
        {
            IPageOpener pages = window == null ? new LoggingPageOpener(log) : new SystemPageOpener(log);
            var runtime = GameSetup.CreateRuntime(files with { Pages = pages, Links = links, Drawn = window != null }, log, window?.Audio, options.Seed);
            if (window != null)
                runtime.Services.Set<IFolderOpener>(new SystemFolderOpener(log));
            string first = options.Scene ?? SceneNames.Start;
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

    /// <summary>
    /// Refuses, before anything is written, what the command line asks for but cannot be: a scene that does not
    /// exist, a value a save key cannot hold, a key that cannot be written.
    /// </summary>
    static void CheckBeforeWriting(CommandLineOptions options)
    {
        if (options.Scene is { } scene)
        {
            var scenes = new Runtime(new MemoryLog()).Scenes;
            GameScenes.Register(scenes);
            if (scenes.IndexOf(scene) < 0)
                throw new UsageException($"there is no scene named '{Escape(scene)}' (scenes: {string.Join(", ", scenes.BuildList.Select(s => s.Name))})");
        }
        foreach (var (key, value) in options.SetSave)
        {
            if (!SaveTable.IsWritableKey(key))
                throw new UsageException($"--set-save: the key '{Escape(key)}' holds a character that cannot be stored");
            if (SaveValueRanges.Problem(key, value) is { } problem)
                throw new UsageException($"--set-save {Escape(key)}={value}: {problem}");
        }
    }

    static void RunHeadless(Runtime runtime, ScriptRunner runner)
    {
        var host = new HeadlessHost(runtime);
        while (!runtime.QuitRequested && !runner.Finished)
            host.RunFrame();
    }

    /// <summary>Keys may hold any character; control characters and backslashes are written as escapes so one key stays one line.</summary>
    internal static string Escape(string key)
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
