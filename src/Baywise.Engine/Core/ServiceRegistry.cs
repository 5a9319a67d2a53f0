namespace Baywise.Engine;

/// <summary>The platform services a host supplies to the game (save store, analytics, pages...), found by type.</summary>
public sealed class ServiceRegistry
{
    readonly Dictionary<Type, object> _services = new();

    public void Set<T>(T service) where T : class => _services[typeof(T)] = service;

    public T Get<T>() where T : class =>
        TryGet<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} service is registered with this host.");

    public T? TryGet<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;
}
