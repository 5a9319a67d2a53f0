namespace Baywise.Engine;

/// <summary>
/// One value moving to a target over a time on the game clock. The start value is taken when the tween is made;
/// a duration of 0 sets the end value at once. Tweens on the same object run side by side; none stops another.
/// </summary>
public sealed class Tween
{
    readonly Action<float> _apply;

    internal Tween(GameObject target, string kind, float duration, Ease ease, double start, Action<float> apply)
    {
        Target = target;
        Kind = kind;
        Duration = duration;
        Ease = ease;
        StartTime = start;
        _apply = apply;
    }

    public GameObject Target { get; }
    public string Kind { get; }
    public float Duration { get; }
    public Ease Ease { get; }
    public double StartTime { get; }
    public bool IsComplete { get; internal set; }
    public bool IsKilled { get; internal set; }
    Action? _onComplete;

    /// <summary>Runs once when the end value is reached; set on a finished tween, it runs at once.</summary>
    public Action? OnComplete
    {
        get => _onComplete;
        set
        {
            _onComplete = value;
            if (IsComplete && value != null)
                value();
        }
    }

    /// <summary>Applies the value for a clock time; returns true once the end value is reached.</summary>
    internal bool Apply(double now)
    {
        float t = Duration <= 0 ? 1f : (float)Math.Clamp((now - StartTime) / Duration, 0, 1);
        if (t > 0.999999f)
            t = 1f;
        _apply(t >= 1f ? 1f : EaseFunctions.Apply(Ease, t));
        return t >= 1f;
    }

    public void Kill() => IsKilled = true;
}
