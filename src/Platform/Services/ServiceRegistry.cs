namespace StuntDrive.Platform.Services;

/// <summary>
/// The services one engine runs with, one per type: a host's composition root fills it (settings, sound output,
/// the address opener, options, the game's session) and the engine and the game read it. Nothing here is shared
/// with another engine.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = new();

    /// <summary>Registers the service under <typeparamref name="T"/>, replacing one registered before.</summary>
    public ServiceRegistry Set<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        services[typeof(T)] = service;
        return this;
    }

    public T? Get<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>The service registered under <typeparamref name="T"/>; a host that forgot it fails here, by name.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is registered with this engine.");
}
