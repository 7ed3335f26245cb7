namespace StuntDrive.Platform.Scene;

/// <summary>A loaded scene: its root objects in order. The objects' behaviours live in the engine's registry.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = new();

    internal Scene(Engine engine, string name)
    {
        Engine = engine;
        Name = name;
    }

    public Engine Engine { get; }

    public string Name { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>True while the scene's builder runs: no lifecycle steps are run until it is done.</summary>
    public bool IsBuilding { get; internal set; }

    /// <summary>True while the scene is being unloaded: physics reports no more overlaps ending.</summary>
    public bool IsTearingDown { get; private set; }

    /// <summary>Extra per-scene services (for example the physics world), torn down with the scene.</summary>
    public SceneServices Services { get; } = new();

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name);
        if (parent is null) roots.Add(obj);
        else obj.Transform.SetParent(parent.Transform);
        if (!IsBuilding) obj.RunInitialActivation();
        return obj;
    }

    /// <summary>Finds an object by name anywhere in the scene, depth first.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var root in roots)
        {
            if (root.Name == name) return root;
            var found = root.FindChild(name);
            if (found is not null) return found;
        }
        return null;
    }

    internal void AddRoot(SceneObject obj)
    {
        obj.Scene = this;
        roots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);

    internal void RunInitialActivation()
    {
        foreach (var root in roots.ToArray()) ActivateTree(root);
    }

    internal void Teardown()
    {
        IsTearingDown = true;
        foreach (var root in roots.ToArray()) TeardownTree(root);
        roots.Clear();
        Services.DisposeAll();
    }

    private static void ActivateTree(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return;
        obj.RunInitialActivation();
        foreach (var child in obj.Transform.Children.ToArray()) ActivateTree(child.Object);
    }

    private static void TeardownTree(SceneObject obj)
    {
        obj.RunTeardown();
        foreach (var child in obj.Transform.Children) TeardownTree(child.Object);
    }
}
