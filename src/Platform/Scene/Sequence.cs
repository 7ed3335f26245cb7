namespace StuntDrive.Platform.Scene;

/// <summary>One running timed sequence: its owner, its name, its body and what it waits for (kept for the next one once it ends).</summary>
internal sealed class Sequence
{
    public Behaviour Owner { get; private set; } = null!;

    public string Name { get; private set; } = "";

    public IEnumerator<SequenceWait> Body { get; private set; } = null!;

    public SequenceWaitKind Waiting { get; set; }

    public double ResumeAt { get; set; }

    public long WaitedFromFrame { get; set; }

    public bool IsFinished { get; set; }

    /// <summary>Takes on a new sequence from its start.</summary>
    public Sequence Begin(Behaviour owner, string name, IEnumerator<SequenceWait> body)
    {
        (Owner, Name, Body) = (owner, name, body);
        Waiting = default;
        ResumeAt = 0;
        WaitedFromFrame = 0;
        IsFinished = false;
        return this;
    }

    /// <summary>Lets go of what the ended sequence held, so a scene that has gone is not kept alive by it.</summary>
    public void Forget() => (Owner, Name, Body) = (null!, "", null!);
}
