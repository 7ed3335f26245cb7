namespace StuntDrive.Platform.Services;

/// <summary>
/// The services one engine runs with, one per type: a host's composition root fills it (settings, sound output,
/// the address opener, options, the game's session, the systems composed over the engine) and the engine and the
/// game read it. Nothing here is shared with another engine. Each type has a slot of its own, so a look-up in a
/// frame is an index, not a search.
/// </summary>
public sealed class ServiceRegistry
{
    private static int slotsTaken;

    private object?[] services = new object?[32];

    /// <summary>Registers the service under <typeparamref name="T"/>, replacing one registered before.</summary>
    public ServiceRegistry Set<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        var slot = Slot<T>.Index;
        if (slot >= services.Length) Array.Resize(ref services, Math.Max(2 * services.Length, slot + 1));
        services[slot] = service;
        return this;
    }

    public T? Get<T>() where T : class
    {
        var slot = Slot<T>.Index;
        return slot < services.Length ? (T?)services[slot] : null;
    }

    /// <summary>The service registered under <typeparamref name="T"/>; a host that forgot it fails here, by name.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is registered with this engine.");

    /// <summary>The slot of a type, the same in every registry, taken the first time the type is used.</summary>
    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref slotsTaken) - 1;
    }
}
