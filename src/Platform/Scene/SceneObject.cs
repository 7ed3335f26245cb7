namespace StuntDrive.Platform.Scene;

/// <summary>An object of a scene: a name, a tag, an active flag, a transform and components.</summary>
public sealed class SceneObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public Scene Scene { get; internal set; }

    public Transform Transform { get; }

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    /// <summary>Active when its own flag and every parent's flag are on.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    public bool IsDestroyed { get; internal set; }

    public Engine Engine => Scene.Engine;

    /// <summary>Switches the object on or off; its behaviours and those of its children follow.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        activeSelf = value;
        RefreshActivity();
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        Engine.Registry.Register(component);
        if (!Scene.IsBuilding && ActiveInHierarchy)
        {
            if (component is Behaviour b) b.HandleObjectActivated();
            else component.ObjectActivityChanged(true);
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T found) return found;
        return null;
    }

    public T RequireComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    public void GetComponents<T>(List<T> into) where T : class
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T found) into.Add(found);
    }

    /// <summary>The first component of the type on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).Object.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(into);
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).Object.GetComponentsInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.Object.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Finds a descendant by name, depth first.</summary>
    public SceneObject? FindChild(string name)
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).Object;
            if (child.Name == name) return child;
            var deeper = child.FindChild(name);
            if (deeper is not null) return deeper;
        }
        return null;
    }

    /// <summary>Tells this object's active behaviours that another object entered its trigger (the physics layer's report).</summary>
    public void NotifyTriggerEnter(SceneObject other) => NotifyContact(ContactKind.TriggerEnter, other);

    /// <summary>Tells this object's active behaviours that another object left its trigger.</summary>
    public void NotifyTriggerLeave(SceneObject other) => NotifyContact(ContactKind.TriggerLeave, other);

    /// <summary>Tells this object's active behaviours that it collided with another object.</summary>
    public void NotifyCollisionEnter(SceneObject other) => NotifyContact(ContactKind.CollisionEnter, other);

    public override string ToString() => Name;

    internal void OnParentChanged() => RefreshActivity();

    private void RefreshActivity()
    {
        var now = activeSelf && (Transform.Parent?.Object.ActiveInHierarchy ?? true);
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        NotifyActivity(now);
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).Object.RefreshActivity();
    }

    private void NotifyActivity(bool now)
    {
        if (Scene.IsBuilding) return;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b)
            {
                components[i].ObjectActivityChanged(now);
                continue;
            }
            if (now) b.HandleObjectActivated();
            else b.HandleObjectDeactivated();
        }
        if (!now) Engine.Sequences.StopAllOwnedBy(this);
    }

    private void NotifyContact(ContactKind kind, SceneObject other)
    {
        if (IsDestroyed || !ActiveInHierarchy) return;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsLive: true } b) continue;
            var probe = Engine.Allocations;
            var mark = probe?.Begin() ?? default;
            try
            {
                switch (kind)
                {
                    case ContactKind.TriggerEnter: b.RunTriggerEnter(other); break;
                    case ContactKind.TriggerLeave: b.RunTriggerLeave(other); break;
                    default: b.RunCollisionEnter(other); break;
                }
            }
            catch (Exception e)
            {
                Engine.Registry.Report(b, kind.ToString(), e);
            }
            probe?.End(mark, "contact", ContactName(kind), b.GetType(), Name);
        }
    }

    private static string ContactName(ContactKind kind) => kind switch
    {
        ContactKind.TriggerEnter => nameof(ContactKind.TriggerEnter),
        ContactKind.TriggerLeave => nameof(ContactKind.TriggerLeave),
        _ => nameof(ContactKind.CollisionEnter),
    };

    /// <summary>Runs the created and activation steps of a freshly built object (scene load).</summary>
    internal void RunInitialActivation()
    {
        if (!ActiveInHierarchy) return;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b) b.HandleObjectActivated();
            else components[i].ObjectActivityChanged(true);
        }
    }

    internal void RunTeardown()
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b)
            {
                components[i].ObjectActivityChanged(false);
                continue;
            }
            if (ActiveInHierarchy) b.HandleObjectDeactivated();
            b.HandleDestroyed();
        }
        IsDestroyed = true;
        for (var i = 0; i < components.Count; i++) Engine.Registry.Unregister(components[i]);
    }
}
