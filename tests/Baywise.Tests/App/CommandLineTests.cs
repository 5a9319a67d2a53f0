using Baywise.Game.App;

namespace Baywise.Tests.App;

public class CommandLineTests
{
    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("--window 1280", "--window takes WIDTHxHEIGHT")]
    [InlineData("--window 100x100", "outside the sizes")]
    [InlineData("--window -5x720", "--window takes WIDTHxHEIGHT")]
    [InlineData("--seed abc", "--seed takes a whole number")]
    [InlineData("--set-save Coins", "--set-save takes KEY=VALUE")]
    [InlineData("--set-save =5", "has no key")]
    [InlineData("--set-save Coins=99999999999", "not a 32-bit whole number")]
    [InlineData("--data-dir", "--data-dir needs a value")]
    [InlineData("--script --headless", "--script needs a value")]
    [InlineData("--export-sounds", "--export-sounds needs a value")]
    [InlineData("--headless", "--headless needs --script")]
    [InlineData("--data-dir EMPTY --print-save", "--data-dir needs a value, not an empty one")]
    [InlineData("--script EMPTY --headless", "--script needs a value, not an empty one")]
    [InlineData("--print-save --verify-levels", "--print-save and --verify-levels cannot be given together")]
    [InlineData("--verify-levels --export-sounds out", "--verify-levels and --export-sounds cannot be given together")]
    public void Bad_options_are_refused_with_a_message_that_names_them(string line, string message)
    {
        var e = Assert.Throws<UsageException>(() => CommandLineOptions.Parse(line.Split(' ').Select(a => a == "EMPTY" ? "" : a).ToArray()));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void Options_are_read_with_their_values()
    {
        var o = CommandLineOptions.Parse(new[] { "--window", "1600x900", "--seed", "-7", "--set-save", "a=b=3", "--set-save", "Coins=-1", "--scene", "MainMenu", "--fullscreen" });
        Assert.Equal(new WindowSize(1600, 900), o.Window);
        Assert.Equal(-7, o.Seed);
        Assert.Equal(new[] { new KeyValuePair<string, int>("a=b", 3), new("Coins", -1) }, o.SetSave);
        Assert.Equal("MainMenu", o.Scene);
        Assert.True(o.Fullscreen);
    }

    [Theory]
    [InlineData("dance 3", ":1: unknown verb 'dance'")]
    [InlineData("wait", "'wait' takes SECONDS")]
    [InlineData("wait -1", "not a number of seconds")]
    [InlineData("wait soon", "not a number of seconds")]
    [InlineData("press", "'press' takes OPERATION [ARG]")]
    [InlineData("press ModsSelction two", "'two' is not a whole number")]
    [InlineData("key Banana", "'Banana' is not a key name")]
    [InlineData("key 5", "'5' is not a key name")]
    [InlineData("key A,B", "'A,B' is not a key name (one key")]
    [InlineData("key Left,Right 2", "'Left,Right' is not a key name")]
    [InlineData("pad Banana", "'Banana' is not a pad button or trigger")]
    [InlineData("pad LeftX 1", "'LeftX' is not a pad button or trigger")]
    [InlineData("pad RightTrigger soon", "not a number of seconds")]
    [InlineData("quit now", "'quit' takes nothing")]
    [InlineData("# fine\n\nwait 1\nexpect-scene", ":4: 'expect-scene' takes NAME")]
    public void Bad_script_lines_name_the_file_and_line(string text, string message)
    {
        var e = Assert.Throws<UsageException>(() => GameScript.Parse(text, "run.txt"));
        Assert.StartsWith("run.txt:", e.Message);
        Assert.Contains(message, e.Message);
    }
}
