namespace StuntDrive.Platform.Scene;

/// <summary>
/// What a running game allocates on its main thread, step by step: each behaviour's steps, its contact callbacks,
/// delayed calls and sequences, and every handler of the engine's frame and fixed-step events, each counted
/// without what the steps nested in it allocated; what a frame allocates outside all of them is the engine's own
/// frame work. Set on <see cref="Engine.Allocations"/> by a test or a benchmark that looks for what a drive
/// allocates; while none is set a step costs a null check.
/// </summary>
public sealed class AllocationProbe
{
    /// <summary>The place a frame's allocation outside every step is put down to.</summary>
    public const string FrameWork = "the engine's frame work";

    private readonly List<AllocationSite> sites;
    private readonly int capacity;
    private long attributed;

    /// <summary>A probe that keeps up to <paramref name="capacity"/> sites (made room for at once, so keeping them allocates nothing more).</summary>
    public AllocationProbe(int capacity = 64)
    {
        this.capacity = capacity;
        sites = new List<AllocationSite>(capacity);
    }

    /// <summary>The allocating steps in the order they ended (the innermost first), up to the capacity.</summary>
    public IReadOnlyList<AllocationSite> Sites => sites;

    /// <summary>Every byte the watched steps and frames allocated.</summary>
    public long TotalBytes { get; private set; }

    /// <summary>Frames run since the probe was set (the engine counts them at each frame's start).</summary>
    public long Frame { get; private set; }

    /// <summary>Where a step starts: the thread's allocation so far and what steps have been put down for.</summary>
    public readonly record struct Mark(long Bytes, long Attributed);

    public Mark Begin() => new(GC.GetAllocatedBytesForCurrentThread(), attributed);

    /// <summary>A frame starts: the mark its own work is counted from.</summary>
    internal Mark BeginFrame()
    {
        Frame++;
        return Begin();
    }

    /// <summary>
    /// The step that began at <paramref name="mark"/> ended; what it allocated itself is kept under its place: the kind
    /// of step and its name, the behaviour's type and object (named only when it allocated, so naming costs nothing).
    /// </summary>
    public void End(Mark mark, string kind, string? name = null, Type? owner = null, string? objectName = null)
    {
        var now = GC.GetAllocatedBytesForCurrentThread();
        var own = now - mark.Bytes - (attributed - mark.Attributed);
        if (own <= 0) return;
        TotalBytes += own;
        if (sites.Count < capacity) sites.Add(new AllocationSite(Frame, Place(kind, name, owner, objectName), own));
        // What naming the place allocated is nobody's step.
        attributed += own + GC.GetAllocatedBytesForCurrentThread() - now;
    }

    /// <summary>Runs every handler of an event on its own, each counted as a step of the handler's name.</summary>
    public void Raise(Action handlers)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            var mark = Begin();
            handler();
            End(mark, handler);
        }
    }

    /// <inheritdoc cref="Raise(Action)"/>
    public void Raise(Action<float> handlers, float value)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            var mark = Begin();
            handler(value);
            End(mark, handler);
        }
    }

    /// <summary>A handler ended: its method is looked up only when it allocated (the lookup itself allocates the first time).</summary>
    private void End(Mark mark, Delegate handler)
    {
        var now = GC.GetAllocatedBytesForCurrentThread();
        if (now - mark.Bytes - (attributed - mark.Attributed) > 0) End(mark, "handler", handler.Method.Name, handler.Method.DeclaringType);
    }

    private static string Place(string kind, string? name, Type? owner, string? objectName)
    {
        var step = name is null ? kind : $"{kind} '{name}'";
        return (owner, objectName) switch
        {
            (null, _) => step,
            (_, null) => $"{owner.Name}, its {step}",
            _ => $"{owner.Name} on '{objectName}', its {step}",
        };
    }
}
