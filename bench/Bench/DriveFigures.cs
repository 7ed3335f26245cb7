using StuntDrive.Logic.Bot;

namespace StuntDrive.Bench;

/// <summary>
/// One measured bot drive: how it ended, the frame costs from the level's first frame (p50, p99), the simulated
/// seconds per wall second, and what the drive allocated and collected once the scene was built.
/// </summary>
public readonly record struct DriveFigures(BotDriveResult Result, int Frames, double P50Micro, double P99Micro, double SpeedUp,
    long AllocatedBytes, int Collections)
{
    /// <summary>What the drive allocated, as if it had lasted 60 s.</summary>
    public double BytesPerMinute => Frames == 0 ? 0 : AllocatedBytes * 3600.0 / Frames;
}
