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
    private readonly List<DelayedCall> pending = new(64);
    /// <summary>The calls of every type's methods by name, made once in the process and shared by every engine.</summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(Type, string), Action<Behaviour>> Calls = new();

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
        var call = Resolve(owner.GetType(), methodName);
        pending.Add(new DelayedCall(owner, methodName, call, engine.Time.Now + Math.Max(0f, seconds)));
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
            var probe = engine.Allocations;
            var mark = probe?.Begin() ?? default;
            try { call.Call(call.Owner); }
            catch (Exception e) { engine.Registry.Report(call.Owner, $"delayed call '{call.MethodName}'", e); }
            probe?.End(mark, "delayed call", call.MethodName, call.Owner.GetType(), call.Owner.Object.Name);
        }
        if (anyDone) pending.RemoveAll(static c => c.IsDone || c.Owner.IsDestroyed);
    }

    /// <summary>The call of a type's method by name, made once per type and name and shared by every behaviour of that type.</summary>
    private Action<Behaviour> Resolve(Type type, string name)
    {
        if (Calls.TryGetValue((type, name), out var found)) return found;
        for (var t = type; t is not null; t = t.BaseType)
        {
            var m = t.GetMethod(name, MethodFlags | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m is null || m.ReturnType != typeof(void)) continue;
            var open = typeof(DelayedCallQueue).GetMethod(nameof(CallOf), BindingFlags.Static | BindingFlags.NonPublic)!.MakeGenericMethod(t);
            var call = (Action<Behaviour>)open.Invoke(null, [m])!;
            return Calls.GetOrAdd((type, name), call);
        }
        throw new MissingMethodException($"{type.Name} has no method '{name}' without arguments to call later.");
    }

    private static Action<Behaviour> CallOf<T>(MethodInfo method) where T : Behaviour
    {
        var call = method.CreateDelegate<Action<T>>();
        return owner => call((T)owner);
    }
}
