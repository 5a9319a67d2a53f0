using Baywise.Engine;

namespace Baywise.Game.Settings;

/// <summary>Which key runs each driving action. Every action has exactly one key and no key serves two actions.</summary>
public sealed class KeyBindings
{
    readonly Dictionary<DrivingAction, Key> _keys = new();

    public KeyBindings() => ResetAll();

    public static Key DefaultFor(DrivingAction action) => action switch
    {
        DrivingAction.Throttle => Key.W,
        DrivingAction.Brake => Key.S,
        DrivingAction.SteerLeft => Key.A,
        DrivingAction.SteerRight => Key.D,
        DrivingAction.GearUp => Key.E,
        DrivingAction.GearDown => Key.Q,
        DrivingAction.CameraView => Key.C,
        DrivingAction.TopView => Key.T,
        DrivingAction.Pause => Key.Escape,
        _ => Key.None,
    };

    public static IReadOnlyList<DrivingAction> Actions { get; } = Enum.GetValues<DrivingAction>();

    public Key this[DrivingAction action] => _keys[action];

    /// <summary>Raised after any key changes.</summary>
    public event Action? Changed;

    /// <summary>
    /// Binds <paramref name="key"/> to <paramref name="action"/>. A key another action already uses is taken from
    /// it, and that action gets this action's old key, so nothing is left unbound. Returns the action that swapped,
    /// if any.
    /// </summary>
    public DrivingAction? Rebind(DrivingAction action, Key key)
    {
        if (!IsBindable(key))
            throw new ArgumentException($"{key} cannot be bound", nameof(key));
        Key old = _keys[action];
        if (old == key)
            return null;
        DrivingAction? other = null;
        foreach (var (a, k) in _keys)
            if (k == key && a != action)
                other = a;
        _keys[action] = key;
        if (other is { } swapped)
            _keys[swapped] = old;
        Changed?.Invoke();
        return other;
    }

    public void ResetAll()
    {
        foreach (var action in Actions)
            _keys[action] = DefaultFor(action);
        Changed?.Invoke();
    }

    /// <summary>
    /// Keys the window keeps for itself (help, fullscreen, screenshots) are never bound, nor the arrow keys, which
    /// always steer, accelerate and brake beside whatever keys are chosen.
    /// </summary>
    public static bool IsBindable(Key key) =>
        Enum.IsDefined(key) && key is not (Key.None or Key.F1 or Key.F11 or Key.F12 or Key.Left or Key.Right or Key.Up or Key.Down);
}
