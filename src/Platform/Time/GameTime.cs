namespace StuntDrive.Platform.Time;

/// <summary>Game time of one engine: its time scale over clamped real frame time, and real time for unscaled waits.</summary>
public sealed class GameTime
{
    /// <summary>The longest real frame counted; a stall never turns into a huge simulation step.</summary>
    public const float MaxFrameTime = 0.1f;

    /// <summary>The fixed physics step: one per frame of a 60 Hz display (the solver sub-steps it further).</summary>
    public const float FixedStep = 1f / 60f;

    /// <summary>
    /// One frame of the game: every frame advances the game by exactly this much real time, in a window (which runs
    /// as many as real time has brought, see <see cref="TickClock"/>) as headless, so a run is the same run anywhere.
    /// </summary>
    public const float Tick = 1f / 60f;

    private float scale = 1f;
    private float pace = 1f;

    /// <summary>Multiplies every frame's real time; 0 stops game time.</summary>
    public float Scale
    {
        get => scale;
        set => scale = value < 0f || !float.IsFinite(value) ? 0f : value;
    }

    /// <summary>
    /// How fast a window runs the game's frames against real time: 1 as the clock goes, 0.25 a quarter as fast, 4
    /// four times (watching a replay). Each frame still advances by one <see cref="Tick"/>; headless hosts ignore it.
    /// </summary>
    public float Pace
    {
        get => pace;
        set => pace = value < 0f || !float.IsFinite(value) ? 0f : value;
    }

    /// <summary>
    /// True for a frame that began while a full-screen ad covered the game: game time stands still (the frame time
    /// is 0 whatever the scale), as a phone stops the game under an ad; real time runs on.
    /// </summary>
    public bool Held { get; private set; }

    /// <summary>Scaled time of the current frame, 0 while the scale is 0 or the game is held.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Clamped real time of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game time since start (sum of scaled frame times).</summary>
    public double Now { get; private set; }

    /// <summary>Real time since start (sum of clamped real frame times).</summary>
    public double RealNow { get; private set; }

    public long FrameCount { get; private set; }

    internal void BeginFrame(float realFrameTime, bool held)
    {
        var real = float.IsFinite(realFrameTime) ? Math.Clamp(realFrameTime, 0f, MaxFrameTime) : 0f;
        Held = held;
        UnscaledDeltaTime = real;
        DeltaTime = held ? 0f : real * scale;
        Now += DeltaTime;
        RealNow += real;
        FrameCount++;
    }
}
