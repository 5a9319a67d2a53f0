namespace Baywise.Engine;

/// <summary>
/// The build's scene list and scene loading. A load replaces the whole scene after the current frame;
/// static fields of game types survive, nothing else does.
/// </summary>
public sealed class SceneManager
{
    readonly Runtime _runtime;
    readonly List<SceneDefinition> _list = new();
    int? _pending;

    internal SceneManager(Runtime runtime) => _runtime = runtime;

    public IReadOnlyList<SceneDefinition> BuildList => _list;
    public Scene? Current { get; private set; }
    public bool LoadPending => _pending != null;
    public string? PendingName => _pending is int i ? _list[i].Name : null;

    public void Register(SceneDefinition definition)
    {
        if (IndexOf(definition.Name) >= 0)
            throw new ArgumentException($"A scene named '{definition.Name}' is already in the build list.");
        _list.Add(definition);
    }

    public int IndexOf(string name) => _list.FindIndex(d => d.Name == name);

    /// <summary>Asks for the named scene to replace the current one at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        int index = IndexOf(name);
        if (index < 0)
            throw new ArgumentException($"There is no scene named '{name}' in the build list ({string.Join(", ", _list.Select(d => d.Name))}).");
        _pending = index;
    }

    public void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _list.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"The build list has {_list.Count} scenes; there is no scene at position {buildIndex}.");
        _pending = buildIndex;
    }

    /// <summary>Replaces the current scene now; used at start-up and at the end of a frame.</summary>
    internal void ApplyPending()
    {
        if (_pending is not int index)
            return;
        _pending = null;
        var old = Current;
        if (old != null)
        {
            _runtime.RaiseSceneUnloading(old);
            old.Unload();
        }
        _runtime.DelayedCalls.Clear();
        _runtime.Routines.Clear();
        _runtime.Tweens.Clear();
        var scene = new Scene(_list[index].Name, index, _runtime);
        Current = scene;
        _list[index].Build(scene);
        scene.GoLive();
        _runtime.RaiseSceneLoaded(scene);
    }
}
