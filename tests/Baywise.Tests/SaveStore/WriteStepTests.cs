/*
 * Interrupts the writing of a save at each step and checks that what is on disk still loads as one
 * complete state. The first test copies the folder from the StepReached callback in the middle of
 * Flush and opens the copy. The second runs the game as a child process, with an environment
 * variable naming the step to die at, and opens the real folder afterwards. In both, the new state
 * is required from the rename on.
 */
using System.Diagnostics;
using Baywise.Engine;
using Baywise.Game.App;
using Baywise.Game.Platform;

namespace Baywise.Tests.SaveStore;

/// <summary>
/// A write stopped at each of its steps. In-process, the folder is copied the moment a step is reached (what a kill
/// there would leave); then the real executable is killed at each step by its test switch. Either way the save
/// must load as the old or the new state, whole, with nothing set aside.
/// </summary>
public sealed class WriteStepTests : IDisposable
{
    readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Taking the steps from the enum brings a newly added step into the test by itself, and the
    /// snapshot check then fails if the writer never reports it.
    /// </summary>
    public static TheoryData<SaveWriteStep, bool> Steps()
    {
        var data = new TheoryData<SaveWriteStep, bool>();
        foreach (var step in Enum.GetValues<SaveWriteStep>())
        {
            data.Add(step, true);
            if (step != SaveWriteStep.Backup) // the first write has no previous file to keep
                data.Add(step, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_write_stopped_at_any_step_leaves_the_old_or_the_new_state(SaveWriteStep step, bool earlierSave)
    {
        var store = _folder.Open();
        if (earlierSave)
        {
            store.SetInt("Coins", 1);
            store.Flush();
        }
        string snapshot = Path.Combine(_folder.Root, "at-step");
        // Set only after the earlier save is flushed, so the copy is made during the second write
        // and not the first.
        store.StepReached = reached =>
        {
            if (reached != step)
                return;
            Directory.CreateDirectory(snapshot);
            foreach (string file in Directory.GetFiles(_folder.Root))
            {
                // Sharing for writing as well lets the copy open a file that the store may still
                // hold open at this step.
                using var source = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
                using var copy = File.Create(Path.Combine(snapshot, Path.GetFileName(file)));
                source.CopyTo(copy);
            }
        };
        // Two values change in one flush, so a mixture such as Coins=2 without Gems matches
        // neither the old state nor the new one.
        store.SetInt("Coins", 2);
        store.SetInt("Gems", 3);
        store.Flush();
        Assert.True(Directory.Exists(snapshot), $"the {step} step was never reached");

        var log = new MemoryLog();
        var after = FileSaveStore.Open(Path.Combine(snapshot, DataFolder.SaveFileName), log);
        var state = after.Entries().ToDictionary(e => e.Key, e => e.Value);
        var old = earlierSave ? new Dictionary<string, int> { ["Coins"] = 1 } : new Dictionary<string, int>();
        var @new = new Dictionary<string, int> { ["Coins"] = 2, ["Gems"] = 3 };
        // An equal count with no pair outside the expected set means the two are the same. After
        // an earlier save the old state is just Coins=1; without one it is empty.
        Assert.True(state.Count == old.Count && !state.Except(old).Any() || state.Count == 2 && !state.Except(@new).Any(),
            $"{step}: {string.Join(", ", state)}");
        // Relies on the enum listing the steps in the order they happen: from the rename on,
        // falling back to the old state would lose a finished write.
        if (step >= SaveWriteStep.Rename)
            Assert.Equal(@new, state);
        Assert.Empty(Directory.GetFiles(snapshot, "*.damaged-*"));
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("warning:", StringComparison.Ordinal) || l.StartsWith("error:", StringComparison.Ordinal));
        Assert.Null(after.LoadNotice);
    }

    [Theory]
    [InlineData("temp", false)]
    [InlineData("fsync", false)]
    [InlineData("backup", false)]
    [InlineData("rename", true)]
    [InlineData("dirsync", true)]
    public void The_game_killed_at_a_step_of_a_write_starts_again_on_a_whole_save(string step, bool newStateIsOnDisk)
    {
        // An undisturbed run first, so the killed one has a previous save to fall back on.
        Assert.Equal(0, RunGame(null, "--set-save", "Coins=5", "--print-save").Code);
        var (code, err) = RunGame(step, "--set-save", "Coins=6", "--set-save", "Gems=7", "--print-save");
        // A non-zero exit alone could come from some other failure, so the child must also name
        // the step it died at.
        Assert.True(code != 0 && err.Contains($"killed at the {step}", StringComparison.OrdinalIgnoreCase), $"exit {code}: {err}");

        var log = new MemoryLog();
        var store = _folder.Open(log);
        Assert.Equal(newStateIsOnDisk ? 6 : 5, store.GetInt("Coins"));
        // An absent key reads as zero, so the only accepted pairs are 5 with 0 and 6 with 7.
        Assert.Equal(newStateIsOnDisk ? 7 : 0, store.GetInt("Gems"));
        Assert.Empty(_folder.DamagedFiles());
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("warning:", StringComparison.Ordinal) || l.StartsWith("error:", StringComparison.Ordinal));
        Assert.Null(store.LoadNotice);
    }

    (int Code, string Err) RunGame(string? killAt, params string[] args)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "baywise.dll"));
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(_folder.Root);
        foreach (string a in args)
            info.ArgumentList.Add(a);
        if (killAt != null)
            info.Environment[SaveKillSwitch.Variable] = killAt;
        using var child = Process.Start(info)!;
        // Both streams must be drained together: if one were read to its end first, the child
        // could fill the other's pipe and both processes would wait forever.
        var err = child.StandardError.ReadToEndAsync();
        child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return (child.ExitCode, err.Result);
    }
}
