/*
 * Passes each line on to the wrapped logs in constructor order, so an exception from one keeps the
 * later ones from receiving it.
 */
namespace Baywise.Engine;

/// <summary>Sends every line to several logs.</summary>
public sealed class TeeLog : ILog
{
    readonly ILog[] _logs;

    public TeeLog(params ILog[] logs) => _logs = logs;

    public void Debug(string line) { foreach (var l in _logs) l.Debug(line); }
    public void Info(string line) { foreach (var l in _logs) l.Info(line); }
    public void Warn(string line) { foreach (var l in _logs) l.Warn(line); }
    public void Error(string line) { foreach (var l in _logs) l.Error(line); }
}
