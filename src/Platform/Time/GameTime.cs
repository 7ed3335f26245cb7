namespace StuntDrive.Platform.Time;

/// <summary>Game time of one engine: its time scale over clamped real frame time, and real time for unscaled waits.</summary>
public sealed class GameTime
{
    /// <summary>The longest real frame counted; a stall never turns into a huge simulation step.</summary>
    public const float MaxFrameTime = 0.1f;

    /// <summary>The fixed physics step.</summary>
    public const float FixedStep = 0.01f;

    private float scale = 1f;

    /// <summary>Multiplies every frame's real time; 0 stops game time.</summary>
    public float Scale
    {
        get => scale;
        set => scale = value < 0f || !float.IsFinite(value) ? 0f : value;
    }

    /// <summary>Scaled time of the current frame, 0 while the scale is 0.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Clamped real time of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game time since start (sum of scaled frame times).</summary>
    public double Now { get; private set; }

    /// <summary>Real time since start (sum of clamped real frame times).</summary>
    public double RealNow { get; private set; }

    public long FrameCount { get; private set; }

    internal void BeginFrame(float realFrameTime)
    {
        var real = float.IsFinite(realFrameTime) ? Math.Clamp(realFrameTime, 0f, MaxFrameTime) : 0f;
        UnscaledDeltaTime = real;
        DeltaTime = real * scale;
        Now += DeltaTime;
        RealNow += real;
        FrameCount++;
    }
}
