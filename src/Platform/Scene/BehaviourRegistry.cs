using StuntDrive.Platform.Logging;

namespace StuntDrive.Platform.Scene;

/// <summary>
/// Every live component of the running game, in creation order, with an index by type.
/// Runs the per-frame passes; a step that throws is logged with the object and the step, and the frame goes on.
/// </summary>
public sealed class BehaviourRegistry
{
    private readonly GameLog log;
    private readonly List<Behaviour> behaviours = new();
    private readonly List<Behaviour> added = new();
    private readonly Dictionary<Type, List<Component>> byType = new();
    private bool anyRemoved;

    internal BehaviourRegistry(GameLog log) => this.log = log;

    public int BehaviourCount => behaviours.Count + added.Count;

    internal void Register(Component component)
    {
        var type = component.GetType();
        if (!byType.TryGetValue(type, out var list)) byType[type] = list = new List<Component>();
        list.Add(component);
        if (component is Behaviour b) added.Add(b);
    }

    internal void Unregister(Component component)
    {
        if (byType.TryGetValue(component.GetType(), out var list)) list.Remove(component);
        anyRemoved = true;
    }

    /// <summary>The first active component of the type (or a subtype) in every loaded scene.</summary>
    public T? FindFirst<T>() where T : class
    {
        foreach (var (type, list) in byType)
        {
            if (!typeof(T).IsAssignableFrom(type)) continue;
            for (var i = 0; i < list.Count; i++)
                if (list[i].IsActive) return list[i] as T;
        }
        return null;
    }

    /// <summary>Every active component of the type (or a subtype) in every loaded scene.</summary>
    public void FindAll<T>(List<T> into) where T : class
    {
        foreach (var (type, list) in byType)
        {
            if (!typeof(T).IsAssignableFrom(type)) continue;
            for (var i = 0; i < list.Count; i++)
                if (list[i].IsActive) into.Add((T)(object)list[i]);
        }
    }

    internal void Guard(Behaviour b, string step, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Report(b, step, e);
        }
    }

    /// <summary>First-frame steps of live behaviours that have not started, then every-frame steps.</summary>
    internal void RunFrame()
    {
        if (added.Count > 0)
        {
            behaviours.AddRange(added);
            added.Clear();
        }
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (!b.IsLive || b.IsStarted) continue;
            b.IsStarted = true;
            try { b.RunFirstFrame(); }
            catch (Exception e) { Report(b, "first frame", e); }
        }
        for (var i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if ((b.Steps & BehaviourSteps.Frame) == 0 || !b.IsLive || !b.IsStarted) continue;
            try { b.RunFrame(); }
            catch (Exception e) { Report(b, "frame", e); }
        }
        for (var i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if ((b.Steps & BehaviourSteps.LateFrame) == 0 || !b.IsLive || !b.IsStarted) continue;
            try { b.RunLateFrame(); }
            catch (Exception e) { Report(b, "late frame", e); }
        }
    }

    internal void RunFixedStep()
    {
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if ((b.Steps & BehaviourSteps.FixedStep) == 0 || !b.IsLive || !b.IsStarted) continue;
            try { b.RunFixedStep(); }
            catch (Exception e) { Report(b, "fixed step", e); }
        }
    }

    /// <summary>Drops destroyed behaviours, outside any pass.</summary>
    internal void Compact()
    {
        if (!anyRemoved) return;
        anyRemoved = false;
        behaviours.RemoveAll(static b => b.IsDestroyed);
        added.RemoveAll(static b => b.IsDestroyed);
    }

    internal void Report(Behaviour b, string step, Exception e) =>
        log.Error($"{b.GetType().Name} on '{b.Object.Name}' failed in its {step} step: {e.GetType().Name}: {e.Message}");
}
