namespace StuntDrive.Platform.Scene;

/// <summary>Services a scene holds by type (the physics world, for instance); disposed when the scene goes.</summary>
public sealed class SceneServices
{
    private readonly Dictionary<Type, object> services = new();

    public T? Get<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public T GetOrAdd<T>(Func<T> create) where T : class
    {
        if (services.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = create();
        services[typeof(T)] = made;
        return made;
    }

    internal void DisposeAll()
    {
        foreach (var s in services.Values)
            if (s is IDisposable d) d.Dispose();
        services.Clear();
    }
}
