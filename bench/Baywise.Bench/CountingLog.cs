using Baywise.Engine;

namespace Baywise.Bench;

/// <summary>A log for long runs: it counts warnings and errors and keeps only the first few, so it does not grow.</summary>
public sealed class CountingLog : ILog
{
    const int Kept = 5;
    readonly List<string> _first = new();

    public int Warnings { get; private set; }
    public int Errors { get; private set; }
    public IReadOnlyList<string> FirstProblems => _first;

    public void Debug(string line) { }
    public void Info(string line) { }

    public void Warn(string line)
    {
        Warnings++;
        Keep("warning: " + line);
    }

    public void Error(string line)
    {
        Errors++;
        Keep("error: " + line);
    }

    void Keep(string line)
    {
        if (_first.Count < Kept)
            _first.Add(line);
    }
}
