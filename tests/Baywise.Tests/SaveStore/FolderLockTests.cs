using System.Diagnostics;
using Baywise.Engine;
using Baywise.Game.App;
using Baywise.Game.Platform;
using Baywise.Tests.App;
using Baywise.Tests.Game;

namespace Baywise.Tests.SaveStore;

/// <summary>One copy of the game per data folder: a second one says so, writes nothing and exits non-zero.</summary>
[Collection(GameCollection.Name)]
public sealed class FolderLockTests : IDisposable
{
    readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    (int Code, string Out, string Err) Run(IWindowBackendFactory? window, params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = GameApp.Run(args.Prepend(_folder.Root).Prepend("--data-dir").ToArray(), window, stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    Dictionary<string, string> Files() =>
        Directory.GetFiles(_folder.Root, "*", SearchOption.AllDirectories).ToDictionary(f => f, f =>
            (f.EndsWith(DataFolderLock.FileName, StringComparison.Ordinal) ? "" : Convert.ToBase64String(File.ReadAllBytes(f))) + File.GetLastWriteTimeUtc(f).Ticks);

    [Fact]
    public void A_second_copy_says_the_game_is_running_in_its_window_and_on_the_console_and_writes_nothing()
    {
        Assert.Equal(0, Run(null, "--set-save", "Coins=5", "--print-save").Code);
        string script = Path.Combine(Path.GetTempPath(), $"baywise-lock-{Guid.NewGuid():N}.txt");
        File.WriteAllText(script, "press On_PrivacyButton\npress On_AgreeButton\nwait 6\n");
        try
        {
            using var running = DataFolderLock.Take(_folder.Root);
            Assert.Equal(DataFolderLockState.Held, running.State);
            var before = Files();

            var window = new RecordingWindow();
            var windowed = Run(window);
            var headless = Run(null, "--headless", "--script", script);
            var setSave = Run(null, "--set-save", "Coins=9", "--print-save");
            var look = Run(null, "--print-save");

            foreach (var run in new[] { windowed, headless, setSave })
            {
                Assert.Equal(GameApp.ExitBusy, run.Code);
                Assert.Contains($"Baywise is already running with the data folder {_folder.Root}", run.Err);
            }
            Assert.Equal(BusyFolderScreen.SceneName, window.Shown?.Name);
            Assert.Equal("Baywise is already running", window.Shown!.FindByName("Title")?.GetComponent<UiText>()?.Text);
            // The window speaks a player's words: no option and no path until the player asks for the folder.
            foreach (var label in new[] { "Hint", "Folder" })
                Assert.DoesNotMatch("--|/", window.Shown!.FindByName(label)?.GetComponent<UiText>()?.Text ?? "");
            Assert.Equal(0, look.Code);
            Assert.Contains("Coins=5", look.Out.Split('\n', StringSplitOptions.TrimEntries));
            Assert.Equal(before, Files());
        }
        finally
        {
            File.Delete(script);
        }
        Assert.Equal(0, Run(null, "--set-save", "Coins=9", "--print-save").Code);
    }

    [Fact]
    public void A_killed_copy_leaves_no_lock_behind()
    {
        string script = Path.Combine(_folder.Root, "long.txt");
        File.WriteAllText(script, "wait 86400\n");
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet") { UseShellExecute = false, RedirectStandardError = true };
        foreach (string a in new[] { Path.Combine(AppContext.BaseDirectory, "baywise.dll"), "--data-dir", _folder.Root, "--headless", "--script", script })
            info.ArgumentList.Add(a);
        using var child = Process.Start(info)!;
        try
        {
            var deadline = DateTime.UtcNow.AddSeconds(20);
            while (!File.Exists(Path.Combine(_folder.Root, "baywise.log")) && DateTime.UtcNow < deadline)
                Thread.Sleep(20);
            Assert.Equal(GameApp.ExitBusy, Run(null, "--set-save", "Coins=1", "--print-save").Code);
        }
        finally
        {
            child.Kill();
            child.WaitForExit();
        }
        Assert.Equal(0, Run(null, "--set-save", "Coins=1", "--print-save").Code);
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("dangling link")]
    [InlineData("removed")]
    public void Whatever_stands_as_baywise_lock_one_copy_holds_the_folder_and_a_second_is_refused(string lockFile)
    {
        if (OperatingSystem.IsWindows())
            return;
        string path = Path.Combine(_folder.Root, DataFolderLock.FileName);
        if (lockFile == "folder")
            Directory.CreateDirectory(path);
        if (lockFile == "dangling link")
            File.CreateSymbolicLink(path, Path.Combine(_folder.Root, "gone", "nowhere"));
        if (lockFile == "removed")
            File.WriteAllText(path, "");
        using var first = DataFolderLock.Take(_folder.Root);
        Assert.Equal((DataFolderLockState.Held, (string?)null), (first.State, first.WriteProblem()));
        if (lockFile == "removed")
            File.Delete(path);
        using var second = DataFolderLock.Take(_folder.Root);
        Assert.Equal(DataFolderLockState.HeldElsewhere, second.State);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_data_folder_deleted_and_made_again_under_a_running_copy_has_one_writer(bool runningCopyWritesFirst)
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var running = DataFolderLock.Take(_folder.Root);
        bool retaken = false;
        running.Retaken += () => retaken = true;
        var store = FileSaveStore.Open(_folder.SavePath, new MemoryLog());
        store.WriteGate = running.WriteProblem;
        Directory.Delete(_folder.Root, recursive: true);
        Directory.CreateDirectory(_folder.Root);

        store.SetInt("Coins", 7);
        if (runningCopyWritesFirst)
            store.Flush();
        using var second = DataFolderLock.Take(_folder.Root);
        store.FlushNow();

        if (runningCopyWritesFirst)
        {
            Assert.True(retaken);
            Assert.Equal(DataFolderLockState.HeldElsewhere, second.State);
            Assert.Equal(7, _folder.Open().GetInt("Coins"));
        }
        else
        {
            Assert.Equal(DataFolderLockState.Held, second.State);
            Assert.Equal($"another copy of Baywise has taken the data folder {_folder.Root}", store.WriteProblem);
            Assert.True(store.IsDirty);
            Assert.False(File.Exists(_folder.SavePath));
        }
    }
}
