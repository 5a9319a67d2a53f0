namespace Baywise.Engine;

/// <summary>
/// A node of a scene: name, tag, active flag, a transform, children and components.
/// Structural changes asked for while a frame runs (destroy, re-parent) are applied at the end of the frame.
/// </summary>
public sealed class GameObject
{
    readonly List<GameObject> _children = new();
    readonly List<Component> _components = new();
    bool _activeSelf = true;

    public GameObject(string name, Scene scene)
    {
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
        scene.AddRoot(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Scene Scene { get; }
    public Transform Transform { get; }
    public GameObject? Parent { get; private set; }
    public bool IsDestroyed { get; internal set; }
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeSelf && !IsDestroyed && (Parent == null || Parent.ActiveInHierarchy);
    public int ChildCount => _children.Count;
    public IReadOnlyList<GameObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public Runtime Runtime => Scene.Runtime;

    /// <summary>Whether the interface layout reads this object's transform (it has a rectangle or a canvas).</summary>
    internal bool InLayout { get; private set; }

    /// <summary>
    /// Whether something at or below this object has ever been in the layout: only then can showing, hiding, moving
    /// or re-parenting it change the layout. Never cleared, so it may stay set after such a child has gone.
    /// </summary>
    internal bool LayoutAtOrBelow { get; private set; }

    void MarkLayoutAtOrBelow()
    {
        for (var o = this; o != null && !o.LayoutAtOrBelow; o = o.Parent)
            o.LayoutAtOrBelow = true;
    }

    public GameObject GetChild(int index) => _children[index];

    /// <summary>Shows or hides the object; behaviours below it get their enable or disable step.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
            return;
        bool wasActive = ActiveInHierarchy;
        _activeSelf = active;
        // Showing or hiding scenery (a lamp, the guide lines) changes no rectangle: the layout is kept.
        if (LayoutAtOrBelow)
            Scene.LayoutChanged();
        if (wasActive != ActiveInHierarchy)
            Scene.OnHierarchyActiveChanged(this, ActiveInHierarchy);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    public T AddComponent<T>(T component) where T : Component
    {
        Attach(component);
        return component;
    }

    void Attach(Component component)
    {
        component.Bind(this);
        _components.Add(component);
        if (component is RectTransform or Canvas)
        {
            InLayout = true;
            MarkLayoutAtOrBelow();
        }
        if (LayoutAtOrBelow)
            Scene.LayoutChanged();
        Scene.OnComponentAdded(component);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t)
                return t;
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
            if (o.GetComponent<T>() is { } found)
                return found;
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = true) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        foreach (var c in _components)
            if (c is T t)
                into.Add(t);
        foreach (var child in _children)
            child.GetComponentsInChildren(into, includeInactive);
    }

    public GameObject? FindChild(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name)
                return child;
            if (child.FindChild(name) is { } deeper)
                return deeper;
        }
        return null;
    }

    /// <summary>Re-parents at once; keeps the local transform. Use during scene building or between frames.</summary>
    public void SetParent(GameObject? parent)
    {
        if (parent == Parent)
            return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this)
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'.");
        bool wasActive = ActiveInHierarchy;
        if (Parent != null)
            Parent._children.Remove(this);
        else
            Scene.RemoveRoot(this);
        Parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
            if (LayoutAtOrBelow)
                parent.MarkLayoutAtOrBelow();
        }
        else
            Scene.AddRoot(this);
        Transform.MarkDirty();
        if (LayoutAtOrBelow)
            Scene.LayoutChanged();
        if (wasActive != ActiveInHierarchy)
            Scene.OnHierarchyActiveChanged(this, ActiveInHierarchy);
    }

    public override string ToString() => Name;
}
