using Baywise.Game.App;
using Baywise.Tests.Game;

namespace Baywise.Tests.App;

/// <summary>A data folder or a log the game cannot write never ends the game; the player is told once.</summary>
[Collection(GameCollection.Name)]
public sealed class UnwritableFolderTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("baywise-unwritable-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    static (int Code, string Out, string Err) Run(params string[] args) => ProgramRun.Run(args);

    [Theory]
    [InlineData("a folder")]
    [InlineData("a full disk")]
    [InlineData("a pipe")]
    public async Task A_log_that_cannot_be_written_is_said_once_and_the_game_goes_on(string log)
    {
        string path = Path.Combine(_dir, "baywise.log");
        if (log == "a folder")
            Directory.CreateDirectory(path);
        else if (!OperatingSystem.IsLinux())
            return;
        else if (log == "a pipe")
            Files.OddFiles.Place("pipe", path);
        else
            File.CreateSymbolicLink(path, "/dev/full");

        // A pipe nobody reads would hold an ordinary open for ever.
        var run = await Files.OddFiles.WithinAMinute(() => Run("--data-dir", _dir, "--set-save", "Coins=3", "--print-save"));
        Assert.Equal(0, run.Code);
        Assert.Contains("Coins=3", run.Out);
        Assert.Single(run.Err.Split('\n'), l => l.Contains("cannot be written", StringComparison.Ordinal));
        Assert.DoesNotContain("   at ", run.Err);
    }

    [Fact]
    public void A_read_only_data_folder_can_be_looked_at_and_played_in_without_a_crash()
    {
        if (!OperatingSystem.IsLinux())
            return;
        const string readOnly = "/proc/self"; // nobody, root included, may make files there
        var look = Run("--data-dir", readOnly, "--print-save");
        Assert.Equal(0, look.Code);
        Assert.DoesNotContain("   at ", look.Err);

        string script = Path.Combine(_dir, "accept.txt");
        File.WriteAllText(script, "press On_PrivacyButton\npress On_AgreeButton\nwait 1\n");
        var play = Run("--data-dir", readOnly, "--headless", "--script", script);
        Assert.Equal(GameApp.ExitUnsaved, play.Code);
        Assert.Contains("progress was not saved", play.Err);
        Assert.DoesNotContain("   at ", play.Err);
    }
}
