using System.Numerics;

namespace Baywise.Engine;

/// <summary>
/// The loaded world: root objects and the behaviours that live in them. A scene is built first, then goes live,
/// which is when its behaviours wake; it ends when another scene replaces it.
/// </summary>
public sealed class Scene
{
    readonly List<GameObject> _roots = new();
    readonly List<Behaviour> _behaviours = new();
    /// <summary>Registered behaviours that have not had Start yet, in registration order.</summary>
    readonly List<Behaviour> _unstarted = new();
    bool _mayStart;
    /// <summary>For each frame step, the behaviours whose type has it, in registration order.</summary>
    readonly List<Behaviour>[] _stepping = { new(), new(), new() };
    readonly List<GameObject> _pendingDestroy = new();
    Behaviour[] _buffer = new Behaviour[64];

    public Scene(string name, int buildIndex, Runtime runtime)
    {
        Name = name;
        BuildIndex = buildIndex;
        Runtime = runtime;
    }

    public string Name { get; }
    public int BuildIndex { get; }
    public Runtime Runtime { get; }
    public bool IsLive { get; private set; }
    public bool IsUnloaded { get; private set; }
    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>Changes whenever something the interface layout depends on may have changed (see <see cref="UiLayoutCache"/>).</summary>
    public int LayoutVersion { get; private set; }

    internal void LayoutChanged() => LayoutVersion++;

    /// <summary>Light that reaches every surface, whatever the lights; set by the scene's builder.</summary>
    public Rgba AmbientLight { get; set; } = new(0.35f, 0.35f, 0.4f);

    public Rgba BackgroundColor { get; set; } = new(0.08f, 0.1f, 0.14f);

    public GameObject CreateObject(string name, GameObject? parent = null)
    {
        var go = new GameObject(name, this);
        if (parent != null)
            go.SetParent(parent);
        return go;
    }

    /// <summary>Builds a copy of a template and places it at a world position and rotation.</summary>
    public GameObject Instantiate(ObjectTemplate template, Vector3 position, Quaternion rotation)
    {
        var go = template.Build(this);
        go.Transform.SetPositionAndRotation(position, rotation);
        return go;
    }

    /// <summary>Destroys an object and everything below it at the end of the frame.</summary>
    public void Destroy(GameObject target)
    {
        if (!target.IsDestroyed && !_pendingDestroy.Contains(target))
            _pendingDestroy.Add(target);
    }

    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var root in _roots)
            if (Find<T>(root) is { } found)
                return found;
        return null;
    }

    static T? Find<T>(GameObject go) where T : class
    {
        if (!go.ActiveInHierarchy)
            return null;
        if (go.GetComponent<T>() is { } here)
            return here;
        foreach (var child in go.Children)
            if (Find<T>(child) is { } found)
                return found;
        return null;
    }

    public GameObject? FindByName(string name)
    {
        foreach (var root in _roots)
        {
            if (root.Name == name)
                return root;
            if (root.FindChild(name) is { } found)
                return found;
        }
        return null;
    }

    public void Walk(Action<GameObject> visit)
    {
        foreach (var root in _roots.ToArray())
            WalkFrom(root, visit);
    }

    static void WalkFrom(GameObject go, Action<GameObject> visit)
    {
        visit(go);
        for (int i = 0; i < go.ChildCount; i++)
            WalkFrom(go.GetChild(i), visit);
    }

    internal void AddRoot(GameObject go)
    {
        _roots.Add(go);
        LayoutVersion++;
    }

    internal void RemoveRoot(GameObject go)
    {
        _roots.Remove(go);
        LayoutVersion++;
    }

    internal void GoLive()
    {
        IsLive = true;
        foreach (var root in _roots.ToArray())
            if (root.ActiveInHierarchy)
                Activate(root);
    }

    internal void OnComponentAdded(Component component)
    {
        if (IsLive && component is Behaviour b && b.GameObject.ActiveInHierarchy)
            Wake(b);
    }

    internal void OnHierarchyActiveChanged(GameObject go, bool nowActive)
    {
        if (!IsLive)
            return;
        if (nowActive)
            Activate(go);
        else
            Deactivate(go);
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (!IsLive || !b.Awoken || b.GameObject.IsDestroyed)
            return;
        if (b.Enabled && b.GameObject.ActiveInHierarchy && !b.EnabledCalled)
            CallEnable(b);
        else if (!b.Enabled && b.EnabledCalled)
            CallDisable(b);
    }

    void Activate(GameObject go)
    {
        if (!go.ActiveInHierarchy)
            return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b)
                continue;
            if (!b.Awoken)
                Wake(b);
            else if (b.Enabled && !b.EnabledCalled)
                CallEnable(b);
        }
        for (int i = 0; i < go.ChildCount; i++)
            Activate(go.GetChild(i));
    }

    void Deactivate(GameObject go)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { EnabledCalled: true } b)
                CallDisable(b);
        for (int i = 0; i < go.ChildCount; i++)
        {
            var child = go.GetChild(i);
            if (child.ActiveSelf)
                Deactivate(child);
        }
    }

    void Wake(Behaviour b)
    {
        b.Awoken = true;
        if (!b.Registered)
        {
            b.Registered = true;
            _behaviours.Add(b);
            _unstarted.Add(b);
            for (int step = 0; step < BehaviourSteps.Count; step++)
                if (BehaviourSteps.Has(b, step))
                    _stepping[step].Add(b);
        }
        Runtime.Guard(b, "Awake", static x => x.Awake());
        if (b.Enabled && b.GameObject.ActiveInHierarchy && !b.EnabledCalled && !b.GameObject.IsDestroyed)
            CallEnable(b);
    }

    void CallEnable(Behaviour b)
    {
        b.EnabledCalled = true;
        _mayStart = true;
        Runtime.Guard(b, "OnEnable", static x => x.OnEnable());
    }

    void CallDisable(Behaviour b)
    {
        b.EnabledCalled = false;
        Runtime.Guard(b, "OnDisable", static x => x.OnDisable());
        if (!b.GameObject.ActiveInHierarchy)
            Runtime.Routines.StopAll(b);
    }

    /// <summary>Runs Start for behaviours that have not had it yet, then a frame step for every live behaviour.</summary>
    internal void RunStarts()
    {
        // Only a behaviour that was just enabled (or woken enabled) can be due its Start: until one is, the ones
        // waiting on hidden objects or switched off are not looked at again.
        if (!_mayStart)
            return;
        _mayStart = false;
        bool again = _unstarted.Count > 0;
        while (again)
        {
            again = false;
            int n = Snapshot(_unstarted);
            for (int i = 0; i < n; i++)
            {
                var b = _buffer[i];
                if (b.Started || !b.IsActiveAndEnabled)
                    continue;
                b.Started = true;
                again = true;
                Runtime.Guard(b, "Start", static x => x.Start());
            }
            Array.Clear(_buffer, 0, n);
            if (again)
                _unstarted.RemoveAll(static b => b.Started);
        }
    }

    /// <summary>One frame step (0 Update, 1 LateUpdate, 2 FixedUpdate) for the started, active behaviours that have it.</summary>
    internal void RunStep(int kind)
    {
        // Behaviours leave the lists only when their objects are destroyed at the end of the frame; one added during
        // the step is appended and waits for the next, so the list is walked as it stood when the step began.
        var list = _stepping[kind];
        int n = list.Count;
        for (int i = 0; i < n && i < list.Count; i++)
        {
            var b = list[i];
            if (!b.Started || !b.IsActiveAndEnabled)
                continue;
            switch (kind)
            {
                case 0: Runtime.Guard(b, "Update", static x => x.Update()); break;
                case 1: Runtime.Guard(b, "LateUpdate", static x => x.LateUpdate()); break;
                default: Runtime.Guard(b, "FixedUpdate", static x => x.FixedUpdate()); break;
            }
        }
    }

    int Snapshot(List<Behaviour> list)
    {
        if (_buffer.Length < list.Count)
            _buffer = new Behaviour[Math.Max(list.Count, _buffer.Length * 2)];
        list.CopyTo(_buffer);
        return list.Count;
    }

    internal bool HasPendingDestroys => _pendingDestroy.Count > 0;

    internal void FlushDestroys()
    {
        while (_pendingDestroy.Count > 0)
        {
            var go = _pendingDestroy[0];
            _pendingDestroy.RemoveAt(0);
            if (go.IsDestroyed)
                continue;
            if (go.ActiveInHierarchy)
                Deactivate(go);
            DestroyTree(go);
            if (go.Parent != null)
                go.SetParent(null);
            _roots.Remove(go);
            LayoutVersion++;
        }
    }

    void DestroyTree(GameObject go)
    {
        for (int i = 0; i < go.ChildCount; i++)
            DestroyTree(go.GetChild(i));
        foreach (var c in go.Components)
        {
            if (c is not Behaviour b)
                continue;
            if (b.EnabledCalled)
                CallDisable(b);
            Runtime.DelayedCalls.CancelAll(b);
            Runtime.Routines.StopAll(b);
            if (b.Awoken)
                Runtime.Guard(b, "OnDestroy", static x => x.OnDestroy());
            _behaviours.Remove(b);
            _unstarted.Remove(b);
            for (int step = 0; step < BehaviourSteps.Count; step++)
                if (BehaviourSteps.Has(b, step))
                    _stepping[step].Remove(b);
        }
        go.IsDestroyed = true;
        Runtime.Tweens.KillFor(go);
    }

    internal void Unload()
    {
        foreach (var root in _roots.ToArray())
        {
            if (root.ActiveInHierarchy)
                Deactivate(root);
            DestroyTree(root);
        }
        _roots.Clear();
        _behaviours.Clear();
        _unstarted.Clear();
        foreach (var list in _stepping)
            list.Clear();
        _pendingDestroy.Clear();
        IsLive = false;
        IsUnloaded = true;
    }
}
