namespace StuntDrive.Platform.Time;

/// <summary>
/// Turns a window's real frame times into whole game frames (<see cref="GameTime.Tick"/> each): as many as real
/// time, at the game's pace, has brought since the last, and what is left over for the drawing to blend by. A stall
/// runs at most <see cref="MostPerFrame"/> at once and drops the rest, so the game slows down rather than races.
/// </summary>
public sealed class TickClock
{
    /// <summary>At most this many game frames for one drawn frame: a tenth of a second, as a long frame was before.</summary>
    public const int MostPerFrame = 6;

    private double owed;

    /// <summary>Real time brought by the last drawn frame and not yet run as a game frame, in seconds at the pace.</summary>
    public float SinceLastTick => (float)owed;

    /// <summary>How many game frames to run for a drawn frame that took <paramref name="realSeconds"/> at <paramref name="pace"/>.</summary>
    public int Advance(float realSeconds, float pace)
    {
        if (!float.IsFinite(realSeconds) || realSeconds < 0f) realSeconds = 0f;
        if (!float.IsFinite(pace) || pace < 0f) pace = 0f;
        owed += Math.Min(realSeconds, GameTime.MaxFrameTime) * (double)pace;
        // A millionth of a tick of slack, so float frame times that sum to whole ticks (a tenth of a second) count whole.
        var ticks = (int)Math.Floor(owed / GameTime.Tick + 1e-6);
        if (ticks > MostPerFrame)
        {
            owed = 0;
            return MostPerFrame;
        }
        owed = Math.Max(0, owed - ticks * (double)GameTime.Tick);
        return ticks;
    }
}
