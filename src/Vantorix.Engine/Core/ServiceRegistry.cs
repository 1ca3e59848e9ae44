namespace Vantorix.Engine;

/// <summary>
/// The platform services a runtime offers (ad network, analytics, device services), looked up by
/// interface, so tests and the desktop build can hand in their own implementations.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> _services = new();

    public void Register<T>(T service) where T : class => _services[typeof(T)] = service;

    public T? Find<T>() where T : class => _services.TryGetValue(typeof(T), out object? service) ? (T)service : null;

    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} service is registered.");

    public bool Has<T>() where T : class => _services.ContainsKey(typeof(T));

    /// <summary>Takes the service of this kind away; false when there was none.</summary>
    public bool Remove<T>() where T : class => _services.Remove(typeof(T));
}
