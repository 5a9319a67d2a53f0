using Baywise.Game.App;
using Baywise.Game.Level;
using Baywise.Tests.Game;

namespace Baywise.Tests.App;

/// <summary>What the command line asks for is checked whole before the game writes anything, files named on it too.</summary>
[Collection(GameCollection.Name)]
public sealed class CheckedBeforeWritingTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("baywise-options-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Theory]
    [InlineData("--scene Nowhere", "there is no scene named 'Nowhere'")]
    [InlineData("--set-save Coins=-1", "Coins holds -1, outside 0 or more")]
    [InlineData("--set-save Mods=40", "Mods holds 40")]
    [InlineData("--set-save VehiclesCooper500=-5", "VehiclesCooper500 holds -5")]
    public void A_refused_option_leaves_the_data_folder_untouched(string option, string message)
    {
        string data = Path.Combine(_dir, "data"), script = Path.Combine(_dir, "quit.txt");
        File.WriteAllText(script, "quit\n");
        string[] args = ["--data-dir", data, "--headless", "--script", script, "--set-save", "Coins=5", .. option.Split(' ')];

        var (code, _, err) = ProgramRun.Run(args);

        Assert.Equal(GameApp.ExitUsage, code);
        Assert.Contains(message, err);
        Assert.False(Directory.Exists(data), "nothing may be written for a command line that is refused");
    }

    [Fact]
    public void A_replay_whose_poses_are_not_numbers_is_refused()
    {
        var steps = new byte[RunRecording.BytesPerStep * 130];
        var keys = new[] { new PoseKeyframe(0, 1f, 2f, 90f), new PoseKeyframe(60, float.NaN, float.NaN, float.NaN), new PoseKeyframe(120, 5f, 6f, 70f) };
        var run = RunRecording.FromStored(0, 0, 0, 1f / 60f, steps, keys, new RunOutcome(RunEnd.Unfinished, 0, 0f, 0, 0, 0));
        string file = Path.Combine(_dir, "nan" + RunRecordingFile.Extension);
        File.WriteAllBytes(file, RunRecordingFile.Encode(run));

        var (code, output, err) = ProgramRun.Run("--replay", file, "--headless");

        Assert.Equal(GameApp.ExitFailed, code);
        Assert.DoesNotContain("same outcome", output);
        Assert.Contains("its pose at step 60 is not a finite place", err);
    }
}
