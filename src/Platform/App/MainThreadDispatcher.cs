namespace StuntDrive.Platform.App;

/// <summary>
/// Brings the callbacks of outside services (the ad networks, analytics, sharing) to the main thread at a frame
/// boundary. Any thread may post; the callbacks that are due run in the order they were posted, and a
/// callback posted while the pass runs waits for the next frame.
/// </summary>
public sealed class MainThreadDispatcher
{
    private readonly object gate = new();
    private readonly List<(double Due, Action Callback)> pending = new();
    private readonly List<Action> due = new();
    private double now;

    public int PendingCount
    {
        get
        {
            lock (gate) return pending.Count;
        }
    }

    /// <summary>Runs the callback at the next frame boundary (safe from any thread).</summary>
    public void Post(Action callback) => PostAfter(0f, callback);

    /// <summary>Runs the callback at the first frame boundary at least this many real seconds from now.</summary>
    public void PostAfter(float realSeconds, Action callback)
    {
        lock (gate) pending.Add((now + Math.Max(0f, float.IsFinite(realSeconds) ? realSeconds : 0f), callback));
    }

    /// <summary>The frame boundary: runs what is due by this real time; a failing callback is reported and the rest run.</summary>
    internal void Deliver(double realNow, Action<Exception> report)
    {
        lock (gate)
        {
            now = realNow;
            if (pending.Count == 0) return;
            // Due callbacks move out and the rest close up, without a per-frame closure.
            var kept = 0;
            for (var i = 0; i < pending.Count; i++)
            {
                if (pending[i].Due <= realNow + 1e-9) due.Add(pending[i].Callback);
                else pending[kept++] = pending[i];
            }
            if (due.Count == 0) return;
            pending.RemoveRange(kept, pending.Count - kept);
        }
        for (var i = 0; i < due.Count; i++)
        {
            try { due[i](); }
            catch (Exception e) { report(e); }
        }
        due.Clear();
    }
}
