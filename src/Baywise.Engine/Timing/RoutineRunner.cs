namespace Baywise.Engine;

/// <summary>Runs timed routines on the frame loop, after the frame steps. A routine ends with its owner's object.</summary>
public sealed class RoutineRunner
{
    const double Epsilon = 1e-6;
    readonly Runtime _runtime;
    readonly List<Routine> _running = new();
    Routine[] _buffer = new Routine[16];

    internal RoutineRunner(Runtime runtime) => _runtime = runtime;

    public int Count => _running.Count;

    internal Routine Start(Behaviour owner, IEnumerator<object?> body)
    {
        var routine = new Routine(owner, body);
        if (owner.GameObject.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            _runtime.Log.Warn($"Routine not started: '{owner.GameObject.Name}' is inactive");
            routine.IsDone = true;
            return routine;
        }
        _running.Add(routine);
        Advance(routine);
        return routine;
    }

    internal void Stop(Routine routine)
    {
        routine.IsDone = true;
        _running.Remove(routine);
    }

    internal void StopAll(Behaviour owner)
    {
        for (int i = _running.Count - 1; i >= 0; i--)
        {
            if (_running[i].Owner != owner)
                continue;
            _running[i].IsDone = true;
            _running.RemoveAt(i);
        }
    }

    internal void Clear()
    {
        foreach (var r in _running)
            r.IsDone = true;
        _running.Clear();
    }

    internal void Tick()
    {
        if (_buffer.Length < _running.Count)
            _buffer = new Routine[_running.Count * 2];
        int n = _running.Count;
        _running.CopyTo(_buffer);
        double now = _runtime.Clock.Now;
        long frame = _runtime.Clock.FrameCount;
        for (int i = 0; i < n; i++)
        {
            var r = _buffer[i];
            _buffer[i] = null!;
            if (r.IsDone || frame < r.ResumeFrame || now + Epsilon < r.ResumeAt)
                continue;
            if (r.WaitingOn is { IsDone: false })
                continue;
            Advance(r);
        }
    }

    void Advance(Routine r)
    {
        bool more;
        try
        {
            more = r.Body.MoveNext();
        }
        catch (Exception e)
        {
            _runtime.ReportException(r.Owner, "routine", e);
            more = false;
        }
        if (!more || r.IsDone)
        {
            r.IsDone = true;
            _running.Remove(r);
            return;
        }
        r.WaitingOn = null;
        r.ResumeAt = 0;
        r.ResumeFrame = _runtime.Clock.FrameCount + 1;
        switch (r.Body.Current)
        {
            case WaitForSeconds wait:
                r.ResumeAt = _runtime.Clock.Now + wait.Seconds;
                r.ResumeFrame = 0;
                break;
            case Routine other:
                r.WaitingOn = other;
                break;
            case IEnumerator<object?> nested:
                r.WaitingOn = Start(r.Owner, nested);
                break;
        }
    }
}
