using System.Numerics;

namespace Baywise.Engine;

/// <summary>The tween package: moves positions, anchored positions, rotations and scales to targets over time.</summary>
public sealed class TweenRunner
{
    readonly Runtime _runtime;
    readonly List<Tween> _active = new();
    Tween[] _buffer = new Tween[16];

    internal TweenRunner(Runtime runtime) => _runtime = runtime;

    public IReadOnlyList<Tween> Active => _active;

    public Tween Move(Transform target, Vector3 position, float duration, Ease ease = EaseFunctions.Default)
    {
        var from = target.Position;
        return Add(target.GameObject, "move", duration, ease, t => target.Position = Vector3.Lerp(from, position, t));
    }

    /// <summary>Rotates to Euler angles the shortest way round; angles beyond ±360 are fine.</summary>
    public Tween Rotate(Transform target, Vector3 eulerDegrees, float duration, Ease ease = EaseFunctions.Default)
    {
        var from = target.Rotation;
        var to = EulerMath.FromEuler(eulerDegrees);
        if (Quaternion.Dot(from, to) < 0)
            to = Quaternion.Negate(to);
        return Add(target.GameObject, "rotate", duration, ease, t => target.Rotation = Quaternion.Slerp(from, to, t));
    }

    public Tween Scale(Transform target, float scale, float duration, Ease ease = EaseFunctions.Default)
    {
        var from = target.LocalScale;
        var to = new Vector3(scale);
        return Add(target.GameObject, "scale", duration, ease, t => target.LocalScale = Vector3.Lerp(from, to, t));
    }

    public Tween MoveAnchored(RectTransform target, Vector2 position, float duration, Ease ease = EaseFunctions.Default)
    {
        var from = target.AnchoredPosition;
        return Add(target.GameObject, "anchor", duration, ease, t => target.AnchoredPosition = Vector2.Lerp(from, position, t));
    }

    /// <summary>A general tween from 0 to 1, for anything the four shapes above do not cover.</summary>
    public Tween Value(GameObject owner, float duration, Action<float> apply, Ease ease = EaseFunctions.Default) =>
        Add(owner, "value", duration, ease, apply);

    Tween Add(GameObject target, string kind, float duration, Ease ease, Action<float> apply)
    {
        var tween = new Tween(target, kind, duration, ease, _runtime.Clock.Now, apply);
        if (duration <= 0)
        {
            tween.Apply(_runtime.Clock.Now);
            Complete(tween);
            return tween;
        }
        _active.Add(tween);
        return tween;
    }

    internal void KillFor(GameObject target)
    {
        for (int i = _active.Count - 1; i >= 0; i--)
            if (_active[i].Target == target)
            {
                _active[i].IsKilled = true;
                _active.RemoveAt(i);
            }
    }

    internal void Clear() => _active.Clear();

    internal void Tick()
    {
        int n = _active.Count;
        if (n == 0)
            return;
        if (_buffer.Length < n)
            _buffer = new Tween[n * 2];
        _active.CopyTo(_buffer);
        double now = _runtime.Clock.Now;
        for (int i = 0; i < n; i++)
        {
            var tween = _buffer[i];
            _buffer[i] = null!;
            if (tween.IsKilled || tween.Target.IsDestroyed)
            {
                _active.Remove(tween);
                continue;
            }
            if (tween.Apply(now))
            {
                _active.Remove(tween);
                Complete(tween);
            }
        }
    }

    void Complete(Tween tween)
    {
        tween.IsComplete = true;
        if (tween.OnComplete is { } done)
            _runtime.Guard(done, "tween completion", static d => d());
    }
}
