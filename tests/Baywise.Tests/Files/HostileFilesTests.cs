using System.Text;
using Baywise.Engine;
using Baywise.Game.App;
using Baywise.Game.Level;
using Baywise.Game.Level.Data;
using Baywise.Game.Platform;
using Baywise.Game.Progress;
using Baywise.Game.Settings;
using Baywise.Tests.Game;

namespace Baywise.Tests.Files;

/// <summary>
/// Every file the game reads, given every damage of <see cref="FileDamage"/>: the game still starts (or, for a file
/// named on the command line, refuses it with a message), never waits for ever, and says which file it was.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class HostileFilesTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("baywise-hostile-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>The files of the data folder the game reads as it starts, each with a good copy to damage.</summary>
    static readonly Dictionary<string, (string Path, bool Json, Func<byte[]> Good)> DataFiles = new()
    {
        ["save"] = ("save.json", true, GoodSave),
        ["backup of a save cut short"] = ("save.json.bak", true, GoodSave),
        ["settings"] = ("settings.json", true, () => Encoding.UTF8.GetBytes(SettingsFile.InMemory().ToJson())),
        ["records"] = ("records.json", true, () => Encoding.UTF8.GetBytes(ParkRecordsFile.Encode(new Dictionary<(int, int), ParkBest> { [(0, 0)] = new(3, 90, 12.5f) }))),
        ["replay"] = (Path.Combine("replays", ReplayShelf.FileName(0, 0)), false, GoodReplay),
        ["looks"] = (VehicleLooks.FileName, true, () => Encoding.UTF8.GetBytes(VehicleLooksFile.Encode(new Dictionary<(int, int), VehicleLook> { [(0, 0)] = new(2, 1, 0) }))),
        // Of a park the save does not show, so whole it is dropped without a word.
        ["park journal"] = (ParkJournal.FileName, true, () => Encoding.UTF8.GetBytes($"{{\"version\": 1, \"save\": {{\"Coins\": 123457}}, \"files\": [{{\"path\": \"records.json\", \"what\": \"your best parks\", \"bytes\": \"{Convert.ToBase64String(Encoding.UTF8.GetBytes("{}"))}\"}}]}}")),
    };

    public static TheoryData<string, string> DataFileDamage()
    {
        var data = new TheoryData<string, string>();
        foreach (var (file, (_, json, _)) in DataFiles)
            foreach (var damage in FileDamage.All.Where(d => json || !d.JsonOnly))
                data.Add(file, damage.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(DataFileDamage))]
    public async Task A_damaged_file_in_the_data_folder_never_stops_the_start_and_is_told(string file, string damageName)
    {
        var (relative, _, good) = DataFiles[file];
        string path = Path.Combine(_dir, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var damage = FileDamage.All.Single(d => d.Name == damageName);
        damage.Apply(path, good());
        string script = Path.Combine(_dir, "quit.txt");
        File.WriteAllText(script, "wait 0.3\nquit\n");

        var (code, err) = await OddFiles.WithinAMinute(() => Run("--data-dir", _dir, "--headless", "--script", script));

        Assert.True(code is GameApp.ExitOk or GameApp.ExitUnsaved, $"exit {code}: {err}");
        if (damage.Harmless)
            Assert.DoesNotContain(Path.GetFileName(relative), err);
        else
            Assert.Contains(Path.GetFileName(relative), err);
    }

    [Theory]
    [MemberData(nameof(CommandLineFileDamage))]
    public async Task A_damaged_file_named_on_the_command_line_is_refused_with_a_message(string option, string damageName)
    {
        string path = Path.Combine(_dir, "given");
        var damage = FileDamage.All.Single(d => d.Name == damageName);
        damage.Apply(path, option == "--replay" ? GoodReplay() : "wait 0.1\nquit\n"u8.ToArray());

        var (code, err) = await OddFiles.WithinAMinute(() => Run("--data-dir", _dir, "--headless", option, path));

        Assert.Contains("given", err);
        Assert.Equal(option == "--replay" ? GameApp.ExitFailed : GameApp.ExitUsage, code);
    }

    public static TheoryData<string, string> CommandLineFileDamage()
    {
        var data = new TheoryData<string, string>();
        foreach (var damage in FileDamage.All.Where(d => !d.JsonOnly))
        {
            data.Add("--replay", damage.Name);
            // A script cut in half or emptied is still a script; what is not text, or not a file, is refused.
            if (damage.Name is not ("cut in half" or "empty"))
                data.Add("--script", damage.Name);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(JsonDamage))]
    public async Task A_damaged_level_its_state_or_the_links_file_is_refused_or_left_unproven(string damageName)
    {
        var damage = FileDamage.All.Single(d => d.Name == damageName);
        var log = new MemoryLog();
        var shelf = new PlayerLevelShelf(_dir, log);
        var level = LevelFile.Load(LevelFile.PathFor(Path.Combine(AppContext.BaseDirectory, "data", "levels"), 0, 0), VehicleHulls.ForMode(0));
        var kept = shelf.Save(0, level, proven: true);
        string statePath = Path.ChangeExtension(kept.Path, ".state.json");
        var goodState = File.ReadAllBytes(statePath);
        var goodLevel = File.ReadAllBytes(kept.Path);
        string links = Path.Combine(_dir, GameLinksFile.FileName);

        File.Delete(statePath);
        damage.Apply(statePath, goodState);
        var withState = await OddFiles.WithinAMinute(() => shelf.Find(0, kept.Id));
        Assert.NotNull(withState);
        Assert.True(damage.Harmless || !withState.Proven, "a damaged state must not prove the level");

        Delete(statePath);
        Delete(kept.Path);
        damage.Apply(kept.Path, goodLevel);
        var listed = await OddFiles.WithinAMinute(() => shelf.List(0));
        Assert.All(listed, l => Assert.True(damage.Harmless || !l.Playable, $"{l.Id} is playable after {damageName}"));
        var loaded = await OddFiles.WithinAMinute(() => Record.Exception(() => LevelFile.Load(kept.Path, VehicleHulls.ForMode(0))));
        Assert.True(damage.Harmless ? loaded is null : loaded is InvalidDataException, loaded?.ToString());

        damage.Apply(links, "{\"privacyPolicy\": \"https://example.org/p\", \"storePage\": \"https://example.org/s\"}"u8.ToArray());
        var read = await OddFiles.WithinAMinute(() => GameLinksFile.Load(links, log));
        Assert.NotNull(read);
    }

    public static TheoryData<string> JsonDamage() => new(FileDamage.All.Select(d => d.Name));

    static void Delete(string path)
    {
        if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget is null)
            Directory.Delete(path, recursive: true);
        else
            File.Delete(path);
    }

    static (int Code, string Err) Run(params string[] args)
    {
        var stderr = new StringWriter();
        int code = GameApp.Run(args, null, new StringWriter(), stderr);
        return (code, stderr.ToString());
    }

    static byte[] GoodSave()
    {
        string folder = Directory.CreateTempSubdirectory("baywise-good-").FullName;
        try
        {
            var store = FileSaveStore.Open(Path.Combine(folder, "save.json"), new MemoryLog());
            store.SetInt(SaveKeys.Coins, 1234);
            store.SetInt(SaveKeys.GdprConsent, 1);
            store.FlushNow();
            return File.ReadAllBytes(store.FilePath);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static byte[] GoodReplay()
    {
        var steps = new byte[RunRecording.BytesPerStep * 130];
        var keys = new[] { new PoseKeyframe(0, 1f, 2f, 90f), new PoseKeyframe(60, 3f, 4f, 80f), new PoseKeyframe(120, 5f, 6f, 70f) };
        return RunRecordingFile.Encode(RunRecording.FromStored(0, 0, 0, 1f / 60f, steps, keys, new RunOutcome(RunEnd.Parked, 0, 10f, 3, 90, 0)));
    }
}
