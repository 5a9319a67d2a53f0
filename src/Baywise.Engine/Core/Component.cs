/*
 * Links a component to its owning object: Bind sets the link once, and Transform, Scene, Runtime
 * and GetComponent resolve through GameObject, so they throw until then.
 */
namespace Baywise.Engine;

/// <summary>Something attached to a scene object. Plain components hold data; behaviours also get lifecycle steps.</summary>
public abstract class Component
{
    GameObject? _gameObject;

    public bool IsAttached => _gameObject != null;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Transform Transform => GameObject.Transform;
    public Scene Scene => GameObject.Scene;
    public Runtime Runtime => GameObject.Scene.Runtime;

    /// <summary>
    /// GameObject calls this before listing the component, so a rejected second attach leaves that
    /// object's list unchanged.
    /// </summary>
    internal void Bind(GameObject owner)
    {
        if (_gameObject != null)
            throw new InvalidOperationException($"{GetType().Name} is already attached to '{_gameObject.Name}'.");
        _gameObject = owner;
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
}
