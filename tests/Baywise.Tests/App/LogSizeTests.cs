using Baywise.Engine;
using Baywise.Game.App;

namespace Baywise.Tests.App;

/// <summary>The log stays small however long the game runs: rotated by size as it goes, step-by-step debug lines said once a second.</summary>
public sealed class LogSizeTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "baywise-log-" + Guid.NewGuid().ToString("N"));

    public LogSizeTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_log_that_outgrows_its_limit_while_the_game_runs_is_rotated_keeping_a_few_copies()
    {
        const long limit = 20_000;
        string path = Path.Combine(_dir, "baywise.log");
        File.WriteAllText(path, new string('x', 30_000) + "\n"); // a long log from an earlier run
        using (var log = GuardedFileLog.Open(path, new StringWriter(), limit))
            for (int i = 0; i < 3000; i++)
                log.Info($"line {i} " + new string('-', 60));

        var files = Directory.GetFiles(_dir).Select(f => Path.GetFileName(f)).Order().ToArray();
        Assert.Equal(["baywise.log", "baywise.log.1", "baywise.log.2", "baywise.log.3"], files);
        Assert.All(Directory.GetFiles(_dir), f => Assert.InRange(new FileInfo(f).Length, 1, limit + 200));
        Assert.EndsWith("line 2999 " + new string('-', 60), File.ReadAllLines(path)[^1]);
    }

    [Fact]
    public void A_debug_line_repeated_every_step_is_written_once_a_second_with_its_count_and_other_lines_always()
    {
        long now = 0;
        var kept = new MemoryLog();
        var log = new RepeatedDebugLog(kept, () => now);
        for (int step = 0; step < 600; step++, now += 16)
        {
            log.Debug("Hit Front");
            if (step % 100 == 0)
                log.Warn("a warning " + step / 100);
        }
        log.Debug("Finish");

        Assert.InRange(kept.Lines.Count(l => l.StartsWith("Hit Front", StringComparison.Ordinal)), 9, 11);
        Assert.Contains("Hit Front (and 62 more times in the 1.0 s before)", kept.Lines);
        Assert.Equal(6, kept.Lines.Count(l => l.StartsWith("warning: a warning", StringComparison.Ordinal)));
        Assert.Equal("Finish", kept.Lines[^1]);
    }
}
