namespace StuntDrive.Platform.Scene;

/// <summary>
/// The behaviours one per-frame pass runs, in creation order: only those taking part now, so the frame never walks
/// past the many that are switched off. A pass may change the list while it runs (a step switches objects on or
/// off); it goes on after the behaviour it ran last, as a walk over every behaviour in creation order would.
/// </summary>
internal sealed class BehaviourPass
{
    private readonly List<Behaviour> members = new();

    public int Count => members.Count;

    /// <summary>
    /// Makes room for this many members in all, and a quarter more: a behaviour or two made in play (a bot, a
    /// knocked prop's effect) then joins without the pass growing.
    /// </summary>
    public void Hold(int count)
    {
        if (members.Capacity < count) members.Capacity = count + count / 4 + 16;
    }

    public void Add(Behaviour b)
    {
        var at = FirstAfter(b.Order - 1);
        if (at < members.Count && members[at] == b) return;
        members.Insert(at, b);
    }

    public void Remove(Behaviour b)
    {
        var at = FirstAfter(b.Order - 1);
        if (at < members.Count && members[at] == b) members.RemoveAt(at);
    }

    /// <summary>Runs the step on every member in order; what joins behind the one running is reached in this pass.</summary>
    public void Run(Action<Behaviour> step)
    {
        var i = 0;
        while (i < members.Count)
        {
            var b = members[i];
            step(b);
            i = i < members.Count && members[i] == b ? i + 1 : FirstAfter(b.Order);
        }
    }

    /// <summary>The index of the first member created after the given order number.</summary>
    private int FirstAfter(long order)
    {
        int low = 0, high = members.Count;
        while (low < high)
        {
            var mid = (low + high) >>> 1;
            if (members[mid].Order <= order) low = mid + 1;
            else high = mid;
        }
        return low;
    }
}
