namespace Baywise.Engine;

/// <summary>A recipe for an object tree; every instantiation builds a fresh copy into the given scene.</summary>
public sealed class ObjectTemplate
{
    readonly Func<Scene, GameObject> _build;

    public ObjectTemplate(string name, Func<Scene, GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    public GameObject Build(Scene scene) => _build(scene);
}
