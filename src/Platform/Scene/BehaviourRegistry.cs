using StuntDrive.Platform.Logging;

namespace StuntDrive.Platform.Scene;

/// <summary>
/// Every live component of the running game, in creation order, with an index by type.
/// Runs the per-frame passes over the behaviours that take part (live, and started for the every-frame and fixed
/// steps); a step that throws is logged with the object and the step, and the frame goes on. A behaviour created
/// during a frame joins the passes at the start of the next one.
/// </summary>
public sealed class BehaviourRegistry
{
    private readonly GameLog log;
    private readonly List<Behaviour> added = new();
    private readonly Dictionary<Type, List<Component>> byType = new();
    private readonly BehaviourPass starting = new();
    private readonly BehaviourPass frame = new();
    private readonly BehaviourPass lateFrame = new();
    private readonly BehaviourPass fixedStep = new();
    private readonly Action<Behaviour> runFirstFrame;
    private readonly Action<Behaviour> runFrame;
    private readonly Action<Behaviour> runLateFrame;
    private readonly Action<Behaviour> runFixedStep;
    private long nextOrder;
    private int joined;
    private int frameSteppers;
    private int lateFrameSteppers;
    private int fixedSteppers;
    private bool anyRemoved;

    internal BehaviourRegistry(GameLog log)
    {
        this.log = log;
        runFirstFrame = Start;
        runFrame = b => Guard(b, "frame", static b => b.RunFrame());
        runLateFrame = b => Guard(b, "late frame", static b => b.RunLateFrame());
        runFixedStep = b => Guard(b, "fixed step", static b => b.RunFixedStep());
    }

    public int BehaviourCount => joined + added.Count;

    /// <summary>Counts what each step allocates while set.</summary>
    internal AllocationProbe? Probe { get; set; }

    internal void Register(Component component)
    {
        var type = component.GetType();
        if (!byType.TryGetValue(type, out var list)) byType[type] = list = new List<Component>();
        list.Add(component);
        if (component is not Behaviour b) return;
        b.Order = nextOrder++;
        added.Add(b);
    }

    internal void Unregister(Component component)
    {
        if (byType.TryGetValue(component.GetType(), out var list)) list.Remove(component);
        anyRemoved = true;
    }

    /// <summary>The first active component of the type (or a subtype) in every loaded scene.</summary>
    public T? FindFirst<T>() where T : class => FindFirst(true, static (T _, bool _) => true);

    /// <summary>
    /// The first active component of the type (or a subtype) in every loaded scene that matches, given what the match
    /// compares with (a static lambda and its argument: the search allocates nothing).
    /// </summary>
    public T? FindFirst<T, TArg>(TArg arg, Func<T, TArg, bool> match) where T : class
    {
        foreach (var (type, list) in byType)
        {
            if (!typeof(T).IsAssignableFrom(type)) continue;
            for (var i = 0; i < list.Count; i++)
                if (list[i].IsActive && list[i] is T found && match(found, arg)) return found;
        }
        return null;
    }

    /// <summary>
    /// The live components of exactly this type (a sealed one), active or not, in every loaded scene: the registry's
    /// own list, kept up to date as they come and go, so a reader each frame needs no search.
    /// </summary>
    public IReadOnlyList<Component> Live<T>() where T : Component
    {
        if (!byType.TryGetValue(typeof(T), out var list)) byType[typeof(T)] = list = new List<Component>();
        return list;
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

    /// <summary>Runs one step of a behaviour (a static lambda, so nothing is allocated); a failure is logged with the step's name.</summary>
    internal void Guard(Behaviour b, string step, Action<Behaviour> action)
    {
        var probe = Probe;
        var mark = probe?.Begin() ?? default;
        try { action(b); }
        catch (Exception e) { Report(b, step, e); }
        probe?.End(mark, "step", step, b.GetType(), b.Object.Name);
    }

    /// <summary>A joined behaviour became live: it takes part in the passes from now on.</summary>
    internal void Enlist(Behaviour b)
    {
        if (!b.IsJoined) return;
        if (!b.IsStarted) starting.Add(b);
        else AddToSteps(b);
    }

    /// <summary>A behaviour stopped being live (or was destroyed): the passes leave it out.</summary>
    internal void Delist(Behaviour b)
    {
        if (!b.IsJoined) return;
        starting.Remove(b);
        frame.Remove(b);
        lateFrame.Remove(b);
        fixedStep.Remove(b);
    }

    /// <summary>A behaviour is destroyed: it leaves the passes and the count.</summary>
    internal void Forget(Behaviour b)
    {
        Delist(b);
        if (!b.IsJoined) return;
        b.IsJoined = false;
        joined--;
        Count(b.Steps, -1);
    }

    /// <summary>First-frame steps of live behaviours that have not started, then every-frame steps.</summary>
    internal void RunFrame()
    {
        JoinAdded();
        starting.Run(runFirstFrame);
        frame.Run(runFrame);
        lateFrame.Run(runLateFrame);
    }

    internal void RunFixedStep() => fixedStep.Run(runFixedStep);

    /// <summary>Drops destroyed behaviours, outside any pass.</summary>
    internal void Compact()
    {
        if (!anyRemoved) return;
        anyRemoved = false;
        added.RemoveAll(static b => b.IsDestroyed);
    }

    internal void Report(Behaviour b, string step, Exception e) =>
        log.Error($"{b.GetType().Name} on '{b.Object.Name}' failed in its {step} step: {e.GetType().Name}: {e.Message}");

    /// <summary>
    /// Takes the behaviours created since the last frame began into the passes (a loaded scene's at the end of the
    /// load), with room in each pass for every joined behaviour that may take part in it, so switching them on later
    /// allocates nothing.
    /// </summary>
    internal void JoinAdded()
    {
        if (added.Count == 0) return;
        for (var i = 0; i < added.Count; i++)
        {
            var b = added[i];
            if (b.IsDestroyed) continue;
            b.IsJoined = true;
            joined++;
            Count(b.Steps, 1);
            if (b.IsLive) starting.Add(b);
        }
        starting.Hold(joined);
        frame.Hold(frameSteppers);
        lateFrame.Hold(lateFrameSteppers);
        fixedStep.Hold(fixedSteppers);
        added.Clear();
    }

    /// <summary>Counts a joined behaviour's steps in (+1) or out (−1) of what each pass makes room for.</summary>
    private void Count(BehaviourSteps steps, int by)
    {
        if ((steps & BehaviourSteps.Frame) != 0) frameSteppers += by;
        if ((steps & BehaviourSteps.LateFrame) != 0) lateFrameSteppers += by;
        if ((steps & BehaviourSteps.FixedStep) != 0) fixedSteppers += by;
    }

    private void Start(Behaviour b)
    {
        starting.Remove(b);
        b.IsStarted = true;
        AddToSteps(b);
        Guard(b, "first frame", static b => b.RunFirstFrame());
    }

    private void AddToSteps(Behaviour b)
    {
        if ((b.Steps & BehaviourSteps.Frame) != 0) frame.Add(b);
        if ((b.Steps & BehaviourSteps.LateFrame) != 0) lateFrame.Add(b);
        if ((b.Steps & BehaviourSteps.FixedStep) != 0) fixedStep.Add(b);
    }

}
