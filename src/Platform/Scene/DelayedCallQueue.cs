using System.Reflection;

namespace StuntDrive.Platform.Scene;

/// <summary>
/// Calls of a behaviour's method by name after some seconds of game time. A call still runs after its owner's
/// object was switched off; it is dropped when the owner is destroyed (its scene unloaded).
/// </summary>
public sealed class DelayedCallQueue
{
    private const BindingFlags MethodFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private readonly Engine engine;
    private readonly List<DelayedCall> pending = new();
    private readonly Dictionary<(Type, string), MethodInfo> methods = new();

    internal DelayedCallQueue(Engine engine) => this.engine = engine;

    public int PendingCount => pending.Count;

    public int CountPending(Behaviour owner, string methodName)
    {
        var n = 0;
        foreach (var call in pending)
            if (call.Owner == owner && call.MethodName == methodName) n++;
        return n;
    }

    internal void Schedule(Behaviour owner, string methodName, float seconds)
    {
        var method = Resolve(owner.GetType(), methodName);
        var action = (Action)method.CreateDelegate(typeof(Action), owner);
        pending.Add(new DelayedCall(owner, methodName, action, engine.Time.Now + Math.Max(0f, seconds)));
    }

    /// <summary>Runs the calls that are due, in the order they were scheduled; calls made meanwhile wait a frame.</summary>
    internal void RunDue()
    {
        var now = engine.Time.Now;
        var count = pending.Count;
        var anyDone = false;
        for (var i = 0; i < count; i++)
        {
            var call = pending[i];
            if (call.Owner.IsDestroyed) { anyDone = true; continue; }
            if (call.Due > now + 1e-9) continue;
            pending[i] = call.Done();
            anyDone = true;
            try { call.Action(); }
            catch (Exception e) { engine.Registry.Report(call.Owner, $"delayed call '{call.MethodName}'", e); }
        }
        if (anyDone) pending.RemoveAll(static c => c.IsDone || c.Owner.IsDestroyed);
    }

    private MethodInfo Resolve(Type type, string name)
    {
        if (methods.TryGetValue((type, name), out var found)) return found;
        for (var t = type; t is not null; t = t.BaseType)
        {
            var m = t.GetMethod(name, MethodFlags | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m is null || m.ReturnType != typeof(void)) continue;
            methods[(type, name)] = m;
            return m;
        }
        throw new MissingMethodException($"{type.Name} has no method '{name}' without arguments to call later.");
    }
}
