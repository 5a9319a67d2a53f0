using Baywise.Game.App;
using Baywise.Tests.Game;

namespace Baywise.Tests.App;

/// <summary>The whole program in-process: command line, save file in a temporary folder, a script, headless.</summary>
[Collection(GameCollection.Name)]
public sealed class HeadlessRunTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("baywise-run-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    (int Code, string Out, string Err) Run(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = GameApp.Run(args.Prepend(_dir).Prepend("--data-dir").ToArray(), null, stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    string Script(string text)
    {
        string path = Path.Combine(_dir, "script.txt");
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void A_script_accepts_the_notice_reaches_the_menu_and_the_save_file_keeps_it()
    {
        var script = Script("""
            expect-scene Start
            press On_PrivacyButton
            press On_AgreeButton
            wait 5.2
            expect-scene MainMenu
            press MenuPlayBt
            wait 3.1
            press VehicleSelectionBackFunction
            """);
        var first = Run("--headless", "--script", script);
        Assert.Equal(1, first.Code);
        Assert.Contains("script.txt:8: cannot press VehicleSelectionBackFunction: 'VehicleSelectionBack' it is hidden", first.Err);

        var save = Run("--print-save");
        Assert.Equal(0, save.Code);
        var lines = save.Out.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains("GDPRConsentAd=1", lines);
        Assert.Contains("Coins=1000", lines);
        Assert.Contains("checkLocking=1", lines);
        Assert.Equal(lines.OrderBy(l => l.Split('=')[0], StringComparer.Ordinal), lines);

        var second = Run("--headless", "--script", Script("wait 0.1\nexpect-scene Start\nwait 5\nexpect-scene MainMenu\nquit"));
        Assert.Equal(0, second.Code);
    }

    [Fact]
    public void Verify_levels_parks_every_level_without_a_hit_and_keeps_no_records()
    {
        var run = Run("--verify-levels");
        Assert.True(run.Code == 0, run.Out + run.Err);
        var lines = run.Out.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(61, lines.Length);
        Assert.Equal("60 levels: 60 parked, 0 failed", lines[^1].Trim());
        Assert.All(lines[..^1], line => Assert.Matches(@"parked +[*]{1,3}-* precision +\d+ %  hits 0/\d  shunts \d+ +[\d.]+ s \(par \d+\)  room +\d+\.\d\d m  ", line));
        Assert.False(File.Exists(Path.Combine(_dir, "save.json")), "verifying levels must not write the player's save");
        Assert.False(File.Exists(Path.Combine(_dir, "records.json")), "verifying levels must not write the player's records");
    }

    [Fact]
    public void Set_save_stores_values_before_the_game_starts()
    {
        var run = Run("--set-save", "Coins=77", "--set-save", "odd key\n=5", "--print-save");
        Assert.Equal(0, run.Code);
        Assert.Contains("Coins=77", run.Out);
        Assert.Contains("odd key\\n=5", run.Out);
    }

    [Theory]
    [InlineData("--scene Nowhere --headless --script S", "no scene named 'Nowhere'")]
    [InlineData("--script missing.txt --headless", "cannot read the script")]
    [InlineData("--data-dir S --headless --script S", "cannot use the data folder")]
    [InlineData("--data-dir EMPTY --print-save", "--data-dir needs a value, not an empty one")]
    [InlineData("--headless --script DIR", "the script DIR is a folder, not a file")]
    public void Bad_runs_exit_with_a_usage_message_and_no_stack_trace(string line, string message)
    {
        var args = line.Replace("S", Script("quit")).Split(' ').Select(a => a switch { "EMPTY" => "", "DIR" => _dir, _ => a }).ToArray();
        var run = Run(args);
        Assert.Equal(2, run.Code);
        Assert.Contains(message.Replace("DIR", _dir), run.Err);
        Assert.DoesNotContain("   at ", run.Err);
    }
}
