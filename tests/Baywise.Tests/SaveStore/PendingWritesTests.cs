using Baywise.Engine;
using Baywise.Game.App;
using Baywise.Game.Level;
using Baywise.Game.Platform;
using Baywise.Game.Progress;
using Baywise.Game.Settings;
using Baywise.Tests.Game;

namespace Baywise.Tests.SaveStore;

/// <summary>Every file the game writes beside the save: kept in memory through a passing disk fault, retried, and shown until written.</summary>
[Collection(GameCollection.Name)]
public sealed class PendingWritesTests : IDisposable
{
    readonly SaveFolder _folder = new();
    readonly MemoryLog _log = new();
    long _now;
    bool _diskFull;

    public void Dispose() => _folder.Dispose();

    PendingWrites Writes() => new(_log, () => _now, (path, bytes) =>
    {
        if (_diskFull)
            throw new IOException("No space left on device", 28);
        DurableFile.Write(path, bytes);
    });

    static string? Notice(Scene scene) =>
        scene.FindByName("SaveNotice") is { ActiveInHierarchy: true } strip ? strip.FindChild("Text")!.GetComponent<UiText>()!.Text : null;

    [Fact]
    public void A_park_and_a_setting_made_on_a_full_disk_are_kept_shown_retried_and_written_once_it_has_room()
    {
        var writes = Writes();
        var store = FileSaveStore.Open(_folder.SavePath, _log, () => _now);
        writes.SaveUnwritten = () => store.IsDirty;
        store.SetInt(SaveKeys.Mods, 1);
        store.SetInt(SaveKeys.ForMode(1)!.LevelChoice, 0);
        var settings = SettingsFile.Load(Path.Combine(_folder.Root, SettingsFile.FileName), _log, writes);
        var records = ParkRecords.Open(Path.Combine(_folder.Root, ParkRecords.FileName), _log, writes);
        var replays = ReplayShelf.Open(_folder.Root, _log, writes);
        var runtime = GameSetup.CreateRuntime(new GameServices(store, new LoggingPageOpener(_log), new NullAnalytics(), GameLinks.Default, settings, records, Drawn: false, Replays: replays, Writes: writes), _log, seed: 7);
        runtime.Start(SceneNames.GamePlay);
        var host = new HeadlessHost(runtime);
        host.RunFor(GameManagerClassical.CameraHandOverSeconds + 0.1);
        var level = GameManagerClassical.instance!;
        level.Player.AddComponent<Autopilot>().Follow(LevelLibrary.ForMode(1)[0]);
        _diskFull = true;
        Assert.True(host.RunUntil(() => level.CompletePannel.ActiveSelf, 60));
        settings.Settings.ShowFps = !settings.Settings.ShowFps;
        settings.MarkChanged();
        host.RunFor(1);
        writes.WaitForWorker();
        host.RunFor(1);

        string[] files = [Path.Combine(_folder.Root, ParkRecords.FileName), Path.Combine(_folder.Root, ReplayShelf.FolderName, ReplayShelf.FileName(1, 0)), Path.Combine(_folder.Root, SettingsFile.FileName)];
        Assert.Equal($"Progress is not being saved: your best parks cannot be written (the disk holding {_folder.Root} is full). The game keeps trying.", Notice(runtime.Scene));
        Assert.Equal(files.Order(), writes.Unwritten.Select(u => u[(u.IndexOf('(') + 1)..u.IndexOf(')')]).Order());
        Assert.All(files, f => Assert.False(File.Exists(f), f));

        _diskFull = false;
        host.RunFor(1);
        _now += FileSaveStore.MaxRetryMs;
        host.RunFrame();
        writes.WaitForWorker();
        host.RunFrame();
        Assert.True(writes.IsClean, string.Join("; ", writes.Unwritten));
        host.RunFrame(); // the strip reads the files' health as the frame starts
        Assert.Null(Notice(runtime.Scene));
        Assert.Equal(records.Best(1, 0), ParkRecords.Open(files[0], _log).Best(1, 0));
        Assert.Equal(replays.Best(1, 0)!.Outcome, RunRecordingFile.Decode(File.ReadAllBytes(files[1])).Outcome);
        Assert.Equal(settings.Settings.ShowFps, SettingsFile.Load(files[2], _log).Settings.ShowFps);
    }

    [Fact]
    public void Newer_bytes_replace_older_ones_and_a_write_after_the_save_waits_for_it()
    {
        var writes = Writes();
        bool saveUnwritten = true;
        writes.SaveUnwritten = () => saveUnwritten;
        string best = Path.Combine(_folder.Root, "best"), other = Path.Combine(_folder.Root, "other");
        writes.Put(best, [1], "a best", afterSave: true);
        writes.Put(other, [1], "another file");
        Assert.False(File.Exists(best), "written before the save");
        Assert.True(File.Exists(other));

        _diskFull = true;
        writes.Put(other, [2], "another file");
        _diskFull = false;
        writes.Put(other, [3], "another file"); // within the pause: kept, not tried
        Assert.Equal([1], File.ReadAllBytes(other));
        Assert.Equal([3], writes.PendingFor(other));

        saveUnwritten = false;
        _now += FileSaveStore.FirstRetryMs;
        writes.Flush();
        Assert.True(writes.IsClean);
        Assert.Equal([1], File.ReadAllBytes(best));
        Assert.Equal([3], File.ReadAllBytes(other));
    }
}
