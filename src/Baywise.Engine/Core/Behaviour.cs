using System.Diagnostics.CodeAnalysis;

namespace Baywise.Engine;

/// <summary>
/// A component with lifecycle steps: <see cref="Awake"/> when created (or first activated), <see cref="OnEnable"/> and
/// <see cref="OnDisable"/>, <see cref="Start"/> before its first frame, <see cref="Update"/> every frame,
/// <see cref="FixedUpdate"/> every physics step, <see cref="OnDestroy"/> when its object goes.
/// </summary>
/// <remarks>
/// Buttons and delayed calls find a behaviour's operations by name, and the scene asks which steps a type overrides;
/// the annotation keeps every behaviour's methods for that reflection in a trimmed, ahead-of-time compiled build.
/// </remarks>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Behaviour : Component
{
    bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool Registered;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (IsAttached)
                Scene.OnBehaviourEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && Awoken && GameObject.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDestroy() { }

    protected Clock Time => Runtime.Clock;
    protected InputState Input => Runtime.Input;
    protected ILog Log => Runtime.Log;

    /// <summary>Runs the parameterless method <paramref name="methodName"/> of this behaviour once, after a delay in game seconds.</summary>
    public void Invoke(string methodName, float delaySeconds) => Runtime.DelayedCalls.Schedule(this, methodName, delaySeconds);

    /// <summary>Cancels every pending delayed call of this behaviour.</summary>
    public void CancelInvoke() => Runtime.DelayedCalls.CancelAll(this);

    public void CancelInvoke(string methodName) => Runtime.DelayedCalls.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => Runtime.DelayedCalls.IsPending(this, methodName);

    /// <summary>Starts a timed routine owned by this behaviour's object; it runs to its first wait at once.</summary>
    public Routine StartCoroutine(IEnumerator<object?> routine) => Runtime.Routines.Start(this, routine);

    public void StopCoroutine(Routine routine) => Runtime.Routines.Stop(routine);

    public void StopAllCoroutines() => Runtime.Routines.StopAll(this);

    public void Destroy(GameObject target) => Scene.Destroy(target);
}
