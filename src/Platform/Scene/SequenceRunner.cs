namespace StuntDrive.Platform.Scene;

/// <summary>Runs timed sequences: waits in game time, real time, to the next frame or to the end of the frame.</summary>
public sealed class SequenceRunner
{
    private readonly Engine engine;
    /// <summary>Sequences made ready with the engine: a level runs a few at a time, and starting them should allocate no more than their bodies.</summary>
    private const int Room = 16;

    private readonly List<Sequence> running = new(Room);
    private readonly Stack<Sequence> spare = new(Room);

    internal SequenceRunner(Engine engine)
    {
        this.engine = engine;
        for (var i = 0; i < Room; i++) spare.Push(new Sequence());
    }

    public int RunningCount => running.Count(static s => !s.IsFinished);

    internal void Start(Behaviour owner, string name, IEnumerator<SequenceWait> body)
    {
        var sequence = (spare.Count > 0 ? spare.Pop() : new Sequence()).Begin(owner, name, body);
        running.Add(sequence);
        Advance(sequence);
    }

    internal void Stop(Behaviour owner, string name)
    {
        foreach (var s in running)
            if (s.Owner == owner && s.Name == name) s.IsFinished = true;
    }

    internal bool IsRunning(Behaviour owner, string name)
    {
        foreach (var s in running)
            if (!s.IsFinished && s.Owner == owner && s.Name == name) return true;
        return false;
    }

    internal void StopAllOwnedBy(SceneObject obj)
    {
        foreach (var s in running)
            if (s.Owner.Object == obj) s.IsFinished = true;
    }

    /// <summary>Resumes the sequences whose game-time, real-time or next-frame wait is over.</summary>
    internal void ResumeDue() => Resume(endOfFrame: false);

    /// <summary>Resumes the sequences waiting for the end of the frame.</summary>
    internal void ResumeEndOfFrame() => Resume(endOfFrame: true);

    private void Resume(bool endOfFrame)
    {
        var count = running.Count;
        var anyFinished = false;
        for (var i = 0; i < count; i++)
        {
            var s = running[i];
            if (s.IsFinished || s.Owner.IsDestroyed) { anyFinished = true; continue; }
            if (IsDue(s, endOfFrame)) Advance(s);
            anyFinished |= s.IsFinished;
        }
        if (anyFinished) RemoveFinished();
    }

    /// <summary>Drops the sequences that ended (or whose owner is gone), in place, keeping them for the next ones.</summary>
    private void RemoveFinished()
    {
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var s = running[i];
            if (!s.IsFinished && !s.Owner.IsDestroyed)
            {
                running[kept++] = s;
                continue;
            }
            s.Forget();
            spare.Push(s);
        }
        running.RemoveRange(kept, running.Count - kept);
    }

    private bool IsDue(Sequence s, bool endOfFrame)
    {
        var time = engine.Time;
        return s.Waiting switch
        {
            SequenceWaitKind.EndOfFrame => endOfFrame,
            SequenceWaitKind.NextFrame => !endOfFrame && time.FrameCount > s.WaitedFromFrame,
            SequenceWaitKind.GameTime => !endOfFrame && time.Now + 1e-9 >= s.ResumeAt,
            SequenceWaitKind.RealTime => !endOfFrame && time.RealNow + 1e-9 >= s.ResumeAt,
            _ => false,
        };
    }

    private void Advance(Sequence s)
    {
        bool more;
        var probe = engine.Allocations;
        var mark = probe?.Begin() ?? default;
        try
        {
            more = s.Body.MoveNext();
        }
        catch (Exception e)
        {
            engine.Registry.Report(s.Owner, $"sequence '{s.Name}'", e);
            more = false;
        }
        probe?.End(mark, "sequence", s.Name, s.Owner.GetType(), s.Owner.Object.Name);
        if (!more || s.IsFinished)
        {
            s.IsFinished = true;
            return;
        }
        var wait = s.Body.Current;
        var time = engine.Time;
        s.Waiting = wait.Kind;
        s.WaitedFromFrame = time.FrameCount;
        s.ResumeAt = wait.Kind switch
        {
            SequenceWaitKind.GameTime => time.Now + wait.Seconds,
            SequenceWaitKind.RealTime => time.RealNow + wait.Seconds,
            _ => 0,
        };
    }
}
