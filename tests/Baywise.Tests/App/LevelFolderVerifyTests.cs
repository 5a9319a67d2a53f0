using Baywise.Game.App;
using Baywise.Game.Level;
using Baywise.Tests.Game;

namespace Baywise.Tests.App;

/// <summary><c>--verify-levels DIR</c>: a folder of level files proved headless, a line each, failing on any broken one.</summary>
[Collection(GameCollection.Name)]
public sealed class LevelFolderVerifyTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("baywise-verify-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    (int Code, string Out, string Err) Run(string levels)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = GameApp.Run(new[] { "--data-dir", Path.Combine(_dir, "data"), "--verify-levels", levels }, null, stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    static string Shipped(int mode, int level) => LevelLibrary.PathFor(LevelLibrary.DefaultRoot, Baywise.Game.Progress.VehicleModes.Find(mode)!, level);

    [Theory]
    [InlineData("a\nline break", "a\\nline break")]
    [InlineData("a \u001b[31mterminal escape", "a \\u001b[31mterminal escape")]
    [InlineData("a\rreturn\tand tab", "a\\rreturn\\tand tab")]
    public void A_file_name_with_control_characters_is_printed_escaped_on_one_line(string name, string shown)
    {
        string levels = Path.Combine(_dir, "levels");
        Directory.CreateDirectory(levels);
        File.WriteAllText(Path.Combine(levels, name + ".json"), "{ \"colour\": 1 }");

        var run = Run(levels);

        var lines = run.Out.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        Assert.StartsWith($"mode 0 {shown}.json: BROKEN", lines[0]);
        Assert.DoesNotContain(lines[0], c => char.IsControl(c));
    }

    [Fact]
    public void A_folder_with_one_good_and_one_broken_file_prints_a_line_each_and_fails()
    {
        string levels = Path.Combine(_dir, "levels");
        Directory.CreateDirectory(Path.Combine(levels, "mode1"));
        File.Copy(Shipped(1, 0), Path.Combine(levels, "mode1", "site.json"));
        File.WriteAllText(Path.Combine(levels, "broken.json"), "{ \"name\": \"Nowhere\", \"colour\": 1 }");

        var run = Run(levels);
        var lines = run.Out.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd()).ToArray();
        Assert.True(run.Code == GameApp.ExitFailed, run.Out + run.Err);
        Assert.Equal(3, lines.Length);
        Assert.Equal("mode 0 broken.json: BROKEN       broken.json: unknown field 'colour' at $.colour; a level file holds only the fields the game knows", lines[0]);
        Assert.Matches(@"^mode 1 mode1.site\.json: parked +[*]{1,3}-* precision +\d+ %  hits 0/\d  shunts \d+ +[\d.]+ s \(par \d+\)  room +\d+\.\d\d m  Site Gate$", lines[1]);
        Assert.Equal("2 levels: 1 parked, 1 failed", lines[2]);
        Assert.False(Directory.Exists(Path.Combine(_dir, "data", PlayerLevelShelf.FolderName)));
    }

    [Theory]
    [InlineData("good", GameApp.ExitOk, "1 levels: 1 parked, 0 failed")]
    [InlineData("empty", GameApp.ExitFailed, "no level files")]
    [InlineData("missing", GameApp.ExitFailed, "there is no folder")]
    public void The_exit_code_says_whether_every_file_parked(string folder, int code, string said)
    {
        string levels = Path.Combine(_dir, folder);
        if (folder != "missing")
            Directory.CreateDirectory(levels);
        if (folder == "good")
            File.Copy(Shipped(0, 1), Path.Combine(levels, "level.json"));

        var run = Run(levels);
        Assert.Equal(code, run.Code);
        Assert.Contains(said, run.Out + run.Err);
    }
}
