using StuntDrive.Logic.Bot;

namespace StuntDrive.Bench;

/// <summary>
/// One measured bot drive: how it ended, its frames from the level's first one, their costs (p50, p99), the simulated
/// seconds per wall second, what the drive allocated once the scene was built and once the level had started (after
/// its first second), and the collections during it.
/// </summary>
public readonly record struct DriveFigures(BotDriveResult Result, int Frames, double P50Micro, double P99Micro, double SpeedUp,
    long AllocatedBytes, long AllocatedAfterStart, int Collections)
{
    /// <summary>What the drive allocated from its built scene on, as if it had lasted 60 s.</summary>
    public double BytesPerMinute => Frames == 0 ? 0 : AllocatedBytes * 3600.0 / Frames;

    /// <summary>What the drive allocated after the level's first second, as if that had lasted 60 s.</summary>
    public double BytesPerMinuteAfterStart => Frames <= 60 ? 0 : AllocatedAfterStart * 3600.0 / (Frames - 60);
}
