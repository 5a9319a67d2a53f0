using System.Collections.Concurrent;
using System.Reflection;

namespace Baywise.Engine;

/// <summary>
/// Operations of a behaviour run once by name after a delay. A call whose time has come runs after the frame steps;
/// calls scheduled while others run wait for the next frame. Destroying the owner cancels its calls.
/// </summary>
public sealed class DelayedCalls
{
    const double Epsilon = 1e-6;
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    readonly Runtime _runtime;
    readonly List<Entry> _entries = new();
    readonly List<Entry> _due = new();
    long _sequence;

    internal DelayedCalls(Runtime runtime) => _runtime = runtime;

    public int Count => _entries.Count;

    internal void Schedule(Behaviour owner, string methodName, float delay)
    {
        var method = Resolve(owner, methodName)
            ?? throw new ArgumentException($"{owner.GetType().Name} has no parameterless operation named '{methodName}' to call later.");
        _entries.Add(new Entry(owner, methodName, method, _runtime.Clock.Now + Math.Max(0, delay), _runtime.Clock.FrameCount, _sequence++));
    }

    internal void Cancel(Behaviour owner, string methodName) => _entries.RemoveAll(e => e.Owner == owner && e.Name == methodName);

    internal void CancelAll(Behaviour owner) => _entries.RemoveAll(e => e.Owner == owner);

    internal bool IsPending(Behaviour owner, string methodName) => _entries.Exists(e => e.Owner == owner && e.Name == methodName);

    internal void Clear() => _entries.Clear();

    internal void Tick()
    {
        double now = _runtime.Clock.Now;
        long frame = _runtime.Clock.FrameCount;
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Frame < frame && now + Epsilon >= e.Due)
                _due.Add(e);
        }
        if (_due.Count == 0)
            return;
        _due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence));
        foreach (var e in _due)
        {
            if (!_entries.Remove(e) || e.Owner.GameObject.IsDestroyed)
                continue;
            _runtime.Guard(e, "delayed " + e.Name, static x => x.Method.Invoke(x.Owner, null));
        }
        _due.Clear();
    }

    static MethodInfo? Resolve(Behaviour owner, string name)
    {
        var type = owner.GetType();
        if (!Methods.TryGetValue((type, name), out var method))
            Methods.TryAdd((type, name), method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes));
        return method;
    }

    internal sealed record Entry(Behaviour Owner, string Name, MethodInfo Method, double Due, long Frame, long Sequence);
}
