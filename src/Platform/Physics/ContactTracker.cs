using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Physics;

/// <summary>
/// Tells behaviours when bodies start and stop touching: trigger enter and leave once per overlap, and
/// collision enter once per contact, for the behaviours on the collider's object and on its rigid body's object.
/// </summary>
internal sealed class ContactTracker
{
    /// <summary>Room for this many touching pairs before the stores grow (a car among a course's triggers has a handful).</summary>
    private const int Room = 64;

    private readonly List<ContactEvent> events = new(Room);
    private readonly List<long> removals = new(Room);
    private Dictionary<long, ContactPair> current = new(Room);
    private Dictionary<long, ContactPair> seen = new(Room);

    /// <summary>Makes room for this many touching pairs at once, so a level's props settling on the road allocate nothing.</summary>
    public void Reserve(int pairs)
    {
        events.EnsureCapacity(pairs);
        removals.EnsureCapacity(pairs);
        current.EnsureCapacity(pairs);
        seen.EnsureCapacity(pairs);
    }

    /// <summary>Called by the narrow phase during a step.</summary>
    public void Note(Collider a, Collider b, bool trigger)
    {
        if (a.Body is not { } bodyA || b.Body is not { } bodyB || bodyA == bodyB) return;
        var key = ContactPair.KeyOf(bodyA.Id, bodyB.Id, trigger);
        seen.TryAdd(key, new ContactPair(a, b, bodyA, bodyB, trigger));
    }

    /// <summary>After a step: finds the pairs that began and ended and tells the behaviours (ended first).</summary>
    public void Dispatch()
    {
        events.Clear();
        foreach (var (key, pair) in current)
        {
            if (seen.ContainsKey(key)) continue;
            if (pair.IsResting) seen.Add(key, pair);
            else events.Add(new ContactEvent(pair, false));
        }
        foreach (var (key, pair) in seen)
            if (!current.ContainsKey(key)) events.Add(new ContactEvent(pair, true));
        (current, seen) = (seen, current);
        seen.Clear();
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Began && !current.ContainsKey(e.Pair.Key)) continue;
            Tell(e.Pair, e.Began);
        }
    }

    /// <summary>A body leaves the world: its overlaps end, and the other side hears of it.</summary>
    public void Remove(PhysicsBody body, bool tell)
    {
        removals.Clear();
        foreach (var (key, pair) in current)
            if (pair.Involves(body)) removals.Add(key);
        for (var i = 0; i < removals.Count; i++)
        {
            current.Remove(removals[i], out var pair);
            seen.Remove(removals[i]);
            if (tell) Tell(pair, false);
        }
    }

    public void Clear()
    {
        current.Clear();
        seen.Clear();
    }

    private static void Tell(ContactPair pair, bool began)
    {
        if (!pair.Trigger && !began) return;
        TellSide(pair.A, pair.BodyA, pair.B.Object, pair.Trigger, began);
        TellSide(pair.B, pair.BodyB, pair.A.Object, pair.Trigger, began);
    }

    private static void TellSide(Collider self, PhysicsBody body, SceneObject other, bool trigger, bool began)
    {
        TellObject(self.Object, other, trigger, began);
        var owner = body.Owner?.Object;
        if (owner is not null && owner != self.Object) TellObject(owner, other, trigger, began);
    }

    private static void TellObject(SceneObject target, SceneObject other, bool trigger, bool began)
    {
        if (!trigger) target.NotifyCollisionEnter(other);
        else if (began) target.NotifyTriggerEnter(other);
        else target.NotifyTriggerLeave(other);
    }
}
