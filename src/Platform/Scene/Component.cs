namespace StuntDrive.Platform.Scene;

/// <summary>Anything attached to a scene object.</summary>
public abstract class Component
{
    private SceneObject? owner;

    public SceneObject Object => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    public Transform Transform => Object.Transform;

    public string Name => Object.Name;

    public Engine Engine => Object.Scene.Engine;

    /// <summary>True while this component's object is active in the hierarchy.</summary>
    public virtual bool IsActive => owner is { ActiveInHierarchy: true };

    internal void Attach(SceneObject o) => owner = o;

    /// <summary>The object became effectively active (true) or inactive (false); physics components enlist here.</summary>
    internal virtual void ObjectActivityChanged(bool active) { }

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();
}
