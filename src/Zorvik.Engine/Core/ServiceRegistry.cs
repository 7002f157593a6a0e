namespace Zorvik.Engine;

/// <summary>
/// Shared objects that belong to one runtime rather than to the process (the level event
/// bus, the time-scale service, ...), so two runtimes, as parallel tests make, never see
/// each other's state. Made on first use.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> _services = new();

    public T Get<T>() where T : class, new()
    {
        if (!_services.TryGetValue(typeof(T), out var service))
        {
            service = new T();
            _services[typeof(T)] = service;
        }
        return (T)service;
    }

    public void Set<T>(T service) where T : class => _services[typeof(T)] = service;

    public bool TryGet<T>(out T? service) where T : class
    {
        bool found = _services.TryGetValue(typeof(T), out var s);
        service = s as T;
        return found;
    }
}
