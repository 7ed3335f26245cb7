using StuntDrive.Platform.Logging;

namespace StuntDrive.Platform.Scene;

/// <summary>Scenes registered by name with a builder; loads at the end of the frame or in the background.</summary>
public sealed class SceneManager
{
    /// <summary>Progress stays below this until the new scene is built and takes over.</summary>
    private const float BuildingProgress = 0.9f;

    private readonly Engine engine;
    private readonly GameLog log;
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private string? requested;
    private SceneLoadOperation? background;

    internal SceneManager(Engine engine, GameLog log)
    {
        this.engine = engine;
        this.log = log;
        Persistent = new Scene(engine, "DontDestroyOnLoad");
    }

    /// <summary>The scene being played; empty until the first load.</summary>
    public Scene? Active { get; private set; }

    /// <summary>Holds the objects marked to survive scene loads.</summary>
    public Scene Persistent { get; }

    public string ActiveSceneName => Active?.Name ?? "";

    /// <summary>How long a background load takes, in real seconds.</summary>
    public float BackgroundLoadSeconds { get; set; } = 1f;

    /// <summary>Raised after a new scene has taken over.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised when a scene is about to be unloaded (the next one is built): its objects are all still there.</summary>
    public event Action<Scene>? SceneEnding;

    public IEnumerable<string> SceneNames => builders.Keys;

    public void Register(string name, Action<Scene> builder) => builders[name] = builder;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Loads a scene at the end of the current frame.</summary>
    public void Load(string name)
    {
        if (!CheckKnown(name)) return;
        requested = name;
    }

    /// <summary>Starts loading a scene in the background; it replaces the current one by itself once done.</summary>
    public SceneLoadOperation? LoadInBackground(string name)
    {
        if (!CheckKnown(name)) return null;
        background = new SceneLoadOperation(name, engine.Time.RealNow, Math.Max(0.05f, BackgroundLoadSeconds));
        return background;
    }

    /// <summary>Builds a scene now (start-up, or a test host).</summary>
    public void LoadNow(string name)
    {
        using var current = engine.Enter();
        if (!CheckKnown(name)) return;
        SwitchTo(name);
    }

    /// <summary>Marks an object to survive scene loads.</summary>
    public void KeepAcrossLoads(SceneObject obj)
    {
        var root = obj.Transform;
        while (root.Parent is not null) root = root.Parent;
        if (root.Object.Scene == Persistent) return;
        root.Object.Scene.RemoveRoot(root.Object);
        Persistent.AddRoot(root.Object);
        Reassign(root, Persistent);
    }

    /// <summary>Destroys an object at once: it and its children leave the game.</summary>
    public void Destroy(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        DestroyTree(obj);
        if (obj.Transform.Parent is null) obj.Scene.RemoveRoot(obj);
        else obj.Transform.Detach();
    }

    internal void UpdateBackgroundProgress()
    {
        if (background is null) return;
        var elapsed = (float)(engine.Time.RealNow - background.StartedAt);
        background.Progress = Math.Min(BuildingProgress, elapsed / background.Duration * BuildingProgress);
    }

    /// <summary>
    /// The end-of-frame switch to a requested scene, or to a finished background load. While a system screen covers
    /// the game (see <see cref="Engine.GameCovered"/>) the switch waits for it to close, as the rest of the game does: a scene always starts on a frame of
    /// game time, never under a screen that holds it, so its first frame is the same on every way into it.
    /// </summary>
    internal void ApplyPendingLoad()
    {
        if (engine.GameCovered()) return;
        if (requested is not null)
        {
            var name = requested;
            requested = null;
            background = null;
            SwitchTo(name);
            return;
        }
        if (background is null) return;
        if (engine.Time.RealNow - background.StartedAt < background.Duration) return;
        var done = background;
        background = null;
        done.Failed = !SwitchTo(done.SceneName);
        done.Progress = done.Failed ? done.Progress : 1f;
        done.IsDone = true;
    }

    private bool CheckKnown(string name)
    {
        if (builders.ContainsKey(name)) return true;
        log.Error($"Scene '{name}' is not known; the current scene stays.");
        return false;
    }

    private bool SwitchTo(string name)
    {
        var scene = new Scene(engine, name) { IsBuilding = true };
        try
        {
            builders[name](scene);
        }
        catch (Exception e)
        {
            log.Error($"Scene '{name}' could not be built: {e.Message}");
            scene.Teardown();
            engine.Registry.Compact();
            return false;
        }
        finally
        {
            scene.IsBuilding = false;
        }
        if (Active is { } ending)
        {
            SceneEnding?.Invoke(ending);
            ending.Teardown();
        }
        engine.Registry.Compact();
        Active = scene;
        scene.RunInitialActivation();
        engine.Registry.JoinAdded();
        SceneLoaded?.Invoke(scene);
        return true;
    }

    private static void DestroyTree(SceneObject obj)
    {
        obj.RunTeardown();
        foreach (var child in obj.Transform.Children) DestroyTree(child.Object);
    }

    private static void Reassign(Transform t, Scene scene)
    {
        t.Object.Scene = scene;
        foreach (var child in t.Children) Reassign(child, scene);
    }
}
