namespace Engine.Core;

/// <summary>The platform services of a world (preferences, device, HTTP, ...), one instance per type.</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> _services = new();

    public void Set<T>(T service) where T : class => _services[typeof(T)] = service;

    public T Get<T>() where T : class =>
        TryGet<T>(out var service) ? service : throw new InvalidOperationException($"No {typeof(T).Name} service is registered.");

    public bool TryGet<T>(out T service) where T : class
    {
        var found = _services.TryGetValue(typeof(T), out var value);
        service = found ? (T)value! : null!;
        return found;
    }
}
