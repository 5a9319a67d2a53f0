using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Game.Platform;
using Baywise.Game.Progress;
using Baywise.Game.Settings;
using Baywise.Game.Ui;
using Baywise.Tests.Game;

namespace Baywise.Tests.Files;

/// <summary>Settings and best parks that cannot be used are told in the window; one that cannot be read is never written over.</summary>
[Collection(GameCollection.Name)]
public sealed class DamagedFilesToldTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("baywise-told-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    static string? Notice(TestGame game) =>
        game.Scene.FindByName("SaveNotice") is { ActiveInHierarchy: true } strip ? strip.FindChild("Text")!.GetComponent<UiText>()!.Text : null;

    [Theory]
    [InlineData("settings", "damaged", "Your settings could not be read and the defaults are used; the old file is kept in the data folder.")]
    [InlineData("settings", "folder", "Your settings cannot be read: settings.json in the data folder is a folder")]
    [InlineData("settings", "unreadable", "Your settings cannot be read (reading it failed")]
    [InlineData("records", "damaged", "Your best parks could not be read and start afresh; the old file is kept as records.json.damaged-")]
    [InlineData("records", "folder", "Your best parks cannot be read: records.json in the data folder is a folder")]
    [InlineData("records", "unreadable", "Your best parks cannot be read (reading it failed")]
    public void A_file_that_cannot_be_used_is_told_in_the_window(string file, string state, string told)
    {
        string path = Path.Combine(_dir, file == "settings" ? SettingsFile.FileName : ParkRecords.FileName);
        switch (state)
        {
            case "damaged": File.WriteAllText(path, "{\"version\": 1, \"version\": 1, \"\\ud800\": 0}"); break;
            case "folder": Directory.CreateDirectory(path); break;
            default: OddFiles.Place("unreadable", path); break;
        }
        var log = new MemoryLog();
        var settings = file == "settings" ? SettingsFile.Load(path, log) : null;
        var records = file == "records" ? ParkRecords.Open(path, log) : null;

        var game = new TestGame(FileSaveStore.Open(Path.Combine(_dir, "save.json"), log), settings: settings, records: records).Start(SceneNames.Start);
        Assert.StartsWith(told, Notice(game));

        // What the run changes is not written over a file that could not be read.
        settings?.Settings.ShowFps = true;
        settings?.MarkChanged();
        settings?.Flush();
        records?.Offer(0, 0, new ParkBest(3, 90, 20f));
        if (state == "unreadable")
            Assert.Equal("/proc/self/mem", new FileInfo(path).LinkTarget);
    }

    [Fact]
    public void A_kept_run_that_cannot_be_read_is_told_and_not_written_over()
    {
        string path = Path.Combine(_dir, ReplayShelf.FolderName, ReplayShelf.FileName(0, 0));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        OddFiles.Place("unreadable", path);
        var shelf = ReplayShelf.Open(_dir, new MemoryLog());
        var steps = new byte[RunRecording.BytesPerStep * 130];
        var run = RunRecording.FromStored(0, 0, 0, 1f / 60f, steps, [new PoseKeyframe(0, 1f, 2f, 90f)], new RunOutcome(RunEnd.Parked, 0, 10f, 3, 90, 0));

        Assert.True(shelf.Offer(run));
        shelf.Flush();

        Assert.StartsWith("A recorded best run cannot be read (mode0-level01", shelf.Problem);
        Assert.Equal("/proc/self/mem", new FileInfo(path).LinkTarget);
        Assert.Same(run, shelf.Best(0, 0));
    }
}
