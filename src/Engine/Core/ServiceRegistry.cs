namespace Engine.Core;

/// <summary>
/// Services a host hands to the game by type (an analytics sink writing into the host's data folder, a
/// scripted advert network in a test), for the components that look them up when they start.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> _services = [];

    public void Set<T>(T service) where T : class => _services[typeof(T)] = service;

    public T? Get<T>() where T : class => _services.GetValueOrDefault(typeof(T)) as T;
}
