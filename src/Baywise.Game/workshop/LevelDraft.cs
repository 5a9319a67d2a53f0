using Baywise.Game.Level.Data;

namespace Baywise.Game.Workshop;

/// <summary>
/// The level being built in the workshop, with its history. Levels are immutable records, so every operation
/// makes the next level from the current one and keeps the one before for undo: undo and redo restore exactly
/// what was there, whatever the operation was. A gesture (a drag, a held rotate key) is one step of the history
/// however many changes it makes.
/// </summary>
public sealed class LevelDraft
{
    /// <summary>How many steps back undo reaches; older ones are let go.</summary>
    public const int HistoryLimit = 500;

    readonly LinkedList<LevelData> _undo = new();
    readonly Stack<LevelData> _redo = new();
    bool _inGesture, _gestureChanged;

    public LevelDraft(LevelData level) => Level = level;

    public LevelData Level { get; private set; }

    /// <summary>Goes up by one at every change, undo and redo included, so a view knows when to redraw.</summary>
    public int Version { get; private set; }

    /// <summary>Whether the level passed the autopilot's proof since its last change.</summary>
    public bool Proven { get; private set; }

    public bool CanUndo => _undo.Count > 0;
    public bool CanRedo => _redo.Count > 0;

    /// <summary>Replaces the level with <paramref name="next"/> as one step of the history (or part of the open gesture's).</summary>
    public void Apply(LevelData next)
    {
        if (next == Level)
            return;
        if (!_inGesture || !_gestureChanged)
        {
            _undo.AddLast(Level);
            if (_undo.Count > HistoryLimit)
                _undo.RemoveFirst();
            _redo.Clear();
        }
        _gestureChanged |= _inGesture;
        Set(next);
    }

    /// <summary>Everything applied until <see cref="EndGesture"/> undoes as one step; beginning again while one is open goes on with it.</summary>
    public void BeginGesture()
    {
        if (!_inGesture)
            (_inGesture, _gestureChanged) = (true, false);
    }

    public void EndGesture() => (_inGesture, _gestureChanged) = (false, false);

    public bool Undo()
    {
        if (_undo.Last is not { } last)
            return false;
        EndGesture();
        _undo.RemoveLast();
        _redo.Push(Level);
        Set(last.Value);
        return true;
    }

    public bool Redo()
    {
        if (!_redo.TryPop(out var next))
            return false;
        EndGesture();
        _undo.AddLast(Level);
        Set(next);
        return true;
    }

    /// <summary>Records the outcome of a proof run of the level as it stands now.</summary>
    public void MarkProven(bool proven) => Proven = proven;

    void Set(LevelData level)
    {
        Level = level;
        Proven = false;
        Version++;
    }
}
