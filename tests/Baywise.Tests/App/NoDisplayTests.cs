using Baywise.Game.App;
using Baywise.Game.Level;
using Baywise.Tests.Game;

namespace Baywise.Tests.App;

[Collection(GameCollection.Name)]
public sealed class NoDisplayTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("baywise-nodisplay-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Theory]
    [InlineData("the game")]
    [InlineData("the replay viewer")]
    public void With_no_display_the_program_says_so_in_one_line(string what)
    {
        string replay = Path.Combine(_dir, "run" + RunRecordingFile.Extension);
        File.WriteAllBytes(replay, []);
        string[] args = what == "the game" ? ["--data-dir", _dir] : ["--replay", replay];
        var stderr = new StringWriter();

        int code = GameApp.Run(args, new NoDisplay(), new StringWriter(), stderr);

        Assert.Equal(GameApp.ExitUsage, code);
        var lines = stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The replay viewer says first why the (empty) file cannot be watched, then why no window shows it.
        Assert.Equal(what == "the game" ? 1 : 2, lines.Length);
        Assert.Equal("baywise: " + NoDisplay.Message, lines[^1].TrimEnd());
        Assert.DoesNotContain("Exception", stderr.ToString());
    }
}
