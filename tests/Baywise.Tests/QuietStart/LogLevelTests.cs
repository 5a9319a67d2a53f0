using Baywise.Engine;
using Baywise.Game.App;
using Baywise.Game.Settings;
using Baywise.Tests.Game;

namespace Baywise.Tests.QuietStart;

/// <summary>Debug chatter stays out of the log unless asked for; warnings and errors are never dropped.</summary>
[Collection(GameCollection.Name)]
public sealed class LogLevelTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("baywise-log-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Theory]
    [InlineData(LogLevel.Debug, "d i w e")]
    [InlineData(LogLevel.Info, "i w e")]
    [InlineData(LogLevel.Warning, "w e")]
    [InlineData(LogLevel.Error, "w e")]
    public void A_level_keeps_its_lines_and_the_ones_above_and_always_the_problems(LogLevel level, string kept)
    {
        var memory = new MemoryLog();
        var log = new LevelFilterLog(memory, level);
        log.Debug("d");
        log.Info("i");
        log.Warn("w");
        log.Error("e");
        Assert.Equal(kept, string.Join(' ', memory.Lines.Select(l => l.Split(": ")[^1])));
    }

    string RunTopView(params string[] extra)
    {
        string script = Path.Combine(_dir, "script.txt");
        // The view buttons are debug talkers: each press logs the view it chose.
        File.WriteAllText(script, "wait 1.2\npress TopViewCamera\nwait 0.1\nquit\n");
        string[] args = { "--data-dir", _dir, "--headless", "--set-save", "GDPRConsentAd=1", "--set-save", "LevelsMiniCoop=5", "--scene", "GamePlay", "--script", script };
        var err = new StringWriter();
        Assert.Equal(GameApp.ExitOk, GameApp.Run(args.Concat(extra).ToArray(), null, new StringWriter(), err));
        Assert.DoesNotContain("Cameracount", err.ToString());
        string log = File.ReadAllText(Path.Combine(_dir, "baywise.log"));
        File.Delete(Path.Combine(_dir, "baywise.log"));
        return log;
    }

    [Fact]
    public void Debug_lines_reach_the_log_file_only_with_verbose_or_the_settings_level()
    {
        string quiet = RunTopView();
        Assert.Contains("info: Baywise", quiet);
        Assert.DoesNotContain("Cameracount", quiet);

        Assert.Contains("debug:  New Cameracount", RunTopView("--verbose"));

        File.WriteAllText(Path.Combine(_dir, SettingsFile.FileName), """{ "logLevel": "debug" }""");
        Assert.Contains("debug:  New Cameracount", RunTopView());
    }

    [Theory]
    [InlineData("\"debug\"", LogLevel.Debug, false)]
    [InlineData("\"warning\"", LogLevel.Warning, false)]
    [InlineData("\"loud\"", LogLevel.Info, true)]
    [InlineData("3", LogLevel.Info, true)]
    public void The_settings_file_names_the_level_in_words(string value, LogLevel expected, bool complaint)
    {
        string path = Path.Combine(_dir, SettingsFile.FileName);
        File.WriteAllText(path, $$"""{ "logLevel": {{value}} }""");
        var log = new MemoryLog();
        var file = SettingsFile.Load(path, log);
        Assert.Equal(expected, file.Settings.LogLevel);
        Assert.Equal(complaint, log.Lines.Any(l => l.StartsWith("warning:", StringComparison.Ordinal) && l.Contains("logLevel", StringComparison.Ordinal)));
        Assert.Contains($"\"logLevel\": \"{SettingsFile.LogLevelWords[(int)expected]}\"", file.ToJson());
    }
}
