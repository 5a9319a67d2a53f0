using Baywise.Engine;

namespace Baywise.Game.App;

/// <summary>Shows warnings and errors on standard error; the full log goes to the log file.</summary>
public sealed class WarningsToConsoleLog : ILog
{
    readonly TextWriter _err;

    public WarningsToConsoleLog(TextWriter err) => _err = err;

    public void Debug(string line) { }
    public void Info(string line) { }
    public void Warn(string line) => _err.WriteLine("baywise: warning: " + line);
    public void Error(string line) => _err.WriteLine("baywise: error: " + FirstLine(line));

    static string FirstLine(string line) => line.Split('\n')[0].TrimEnd('\r');
}
