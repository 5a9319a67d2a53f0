namespace Baywise.Engine;

/// <summary>
/// A small animation state machine: named states sampled every frame while enabled. Enabling it plays the
/// default state from its start; <see cref="Play"/> switches to a state by name.
/// </summary>
public sealed class Animator : Behaviour
{
    readonly Dictionary<string, AnimationState> _states = new();
    float _time;

    public string? DefaultState { get; set; }
    public AnimationState? Current { get; private set; }
    public float StateTime => _time;

    public Animator Add(AnimationState state, bool isDefault = false)
    {
        _states[state.Name] = state;
        if (isDefault || DefaultState == null)
            DefaultState = state.Name;
        return this;
    }

    public bool HasState(string name) => _states.ContainsKey(name);

    public void Play(string state)
    {
        if (!_states.TryGetValue(state, out var s))
        {
            Log.Warn($"Animator on '{GameObject.Name}' has no state '{state}'");
            return;
        }
        Current = s;
        _time = 0;
        s.Sample(0);
    }

    protected internal override void OnEnable()
    {
        if (DefaultState != null)
            Play(DefaultState);
    }

    protected internal override void Update()
    {
        if (Current is not { } s)
            return;
        _time += Time.DeltaTime;
        if (s.Loop && s.Length > 0)
            s.Sample(_time % s.Length);
        else
            s.Sample(MathF.Min(_time, s.Length));
    }
}
