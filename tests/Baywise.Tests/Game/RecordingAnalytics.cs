/*
 * Keeps logged event names in call order for tests to check.
 */
using Baywise.Game.Platform;

namespace Baywise.Tests.Game;

public sealed class RecordingAnalytics : IAnalytics
{
    public List<string> Events { get; } = new();

    public void LogEvent(string name) => Events.Add(name);
}
