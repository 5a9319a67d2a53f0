using Baywise.Game.App;
using Baywise.Game.Level;
using Baywise.Tests.App;
using Baywise.Tests.Game;
using Xunit;

namespace Baywise.Tests.Replays;

/// <summary>The whole program: a run played by a script keeps its file, and --replay plays that file, or refuses a damaged one.</summary>
[Collection(GameCollection.Name)]
public sealed class ReplayCommandTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("baywise-replay-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    static (int Code, string Out, string Err) Run(params string[] args) => ProgramRun.Run(args);

    [Fact]
    public void A_kept_run_replays_from_its_file_and_a_damaged_file_is_refused()
    {
        string data = Path.Combine(_dir, "data"), script = Path.Combine(_dir, "drive.txt");
        File.WriteAllText(script, "wait 1.2\nautopilot\nwait 40\nquit\n");
        var played = Run("--data-dir", data, "--headless", "--scene", "GamePlay", "--set-save", "Mods=1", "--script", script);
        Assert.Equal(0, played.Code);
        string kept = Path.Combine(data, ReplayShelf.FolderName, ReplayShelf.FileName(1, 0));
        Assert.True(File.Exists(kept), played.Err);

        // Sent to someone else: the file alone is enough, from any folder.
        string sent = Path.Combine(_dir, "sent" + RunRecordingFile.Extension);
        File.Copy(kept, sent);
        var replay = Run("--replay", sent);
        Assert.Equal(0, replay.Code);
        Assert.Contains("recorded: parked", replay.Out);
        Assert.Contains("same outcome", replay.Out);

        var bytes = File.ReadAllBytes(sent);
        bytes[bytes.Length / 2] ^= 1;
        File.WriteAllBytes(sent, bytes);
        var refused = Run("--replay", sent);
        Assert.Equal(1, refused.Code);
        Assert.Contains("cannot be replayed: its checksum does not match", refused.Err);
        Assert.DoesNotContain("   at ", refused.Err);
    }

    [Fact]
    public void With_a_window_a_recording_opens_in_its_level_and_a_refused_one_says_why_in_the_window()
    {
        string data = Path.Combine(_dir, "data"), script = Path.Combine(_dir, "drive.txt");
        File.WriteAllText(script, "wait 1.2\nautopilot\nwait 40\nquit\n");
        Assert.Equal(0, Run("--data-dir", data, "--headless", "--scene", "GamePlay", "--set-save", "Mods=1", "--script", script).Code);
        string kept = Path.Combine(data, ReplayShelf.FolderName, ReplayShelf.FileName(1, 0));

        var window = new RecordingWindow();
        var stderr = new StringWriter();
        Assert.Equal(0, GameApp.Run(new[] { "--replay", kept }, window, new StringWriter(), stderr));
        Assert.Equal(Baywise.Game.Platform.SceneNames.GamePlay, window.Shown?.Name);

        File.WriteAllBytes(kept, new byte[] { 1, 2, 3 });
        window = new RecordingWindow();
        stderr = new StringWriter();
        Assert.Equal(1, GameApp.Run(new[] { "--replay", kept }, window, new StringWriter(), stderr));
        Assert.Equal(RefusedReplayScreen.SceneName, window.Shown?.Name);
        Assert.Contains("cannot be watched: not a Baywise recording", stderr.ToString());
    }

    [Fact]
    public void Replay_runs_on_its_own()
    {
        var run = Run("--replay", "x.bwrun", "--verify-levels");
        Assert.Equal(2, run.Code);
        Assert.Contains("--verify-levels and --replay cannot be given together", run.Err);
    }
}
