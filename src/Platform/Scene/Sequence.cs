namespace StuntDrive.Platform.Scene;

/// <summary>One running timed sequence: its owner, its name, its body and what it waits for.</summary>
internal sealed class Sequence
{
    public Sequence(Behaviour owner, string name, IEnumerator<SequenceWait> body)
    {
        Owner = owner;
        Name = name;
        Body = body;
    }

    public Behaviour Owner { get; }

    public string Name { get; }

    public IEnumerator<SequenceWait> Body { get; }

    public SequenceWaitKind Waiting { get; set; }

    public double ResumeAt { get; set; }

    public long WaitedFromFrame { get; set; }

    public bool IsFinished { get; set; }
}
