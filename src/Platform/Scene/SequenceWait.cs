namespace StuntDrive.Platform.Scene;

/// <summary>What a timed sequence waits for before it goes on.</summary>
public readonly struct SequenceWait
{
    private SequenceWait(SequenceWaitKind kind, float seconds)
    {
        Kind = kind;
        Seconds = seconds;
    }

    public SequenceWaitKind Kind { get; }

    public float Seconds { get; }

    /// <summary>Waits this many seconds of game time (stands still while the time scale is 0).</summary>
    public static SequenceWait GameSeconds(float seconds) => new(SequenceWaitKind.GameTime, seconds);

    /// <summary>Waits this many seconds of real time, whatever the time scale.</summary>
    public static SequenceWait RealSeconds(float seconds) => new(SequenceWaitKind.RealTime, seconds);

    /// <summary>Waits until the end of the current frame.</summary>
    public static SequenceWait EndOfFrame => new(SequenceWaitKind.EndOfFrame, 0f);

    /// <summary>Waits until the next frame.</summary>
    public static SequenceWait NextFrame => new(SequenceWaitKind.NextFrame, 0f);
}
