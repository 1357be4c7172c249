namespace Engine.Core;

/// <summary>
/// The services of a world, one instance per type. Two ways in: <c>X.Of(world)</c> returns the world's one X,
/// made on first use, for components to reach (it adds no frame system whose order matters); <c>XSetup.Install(world, ...)</c>
/// is called by a host at start and adds frame systems, whose order within a phase is the order installed.
/// </summary>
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
