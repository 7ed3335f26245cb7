using StuntDrive.Logic.Bot;

namespace StuntDrive.Measurement;

/// <summary>
/// One course against the bot: its clock (total time and the two remaining-time thresholds, the start delay), the
/// bot's clean drive with each garage vehicle, and of its noisy drives with the free vehicle how many completed (the
/// human-timing ones among them).
/// </summary>
public sealed record CourseFigures(
    int Level,
    string Name,
    float TotalTime,
    float ThreeMedalsLeft,
    float TwoMedalsLeft,
    float StartDelay,
    IReadOnlyList<BotDriveResult> Clean,
    int SpeedNoiseCompleted,
    int SteerLagCompleted,
    int NoisyRuns,
    int HumanTimingCompleted)
{
    /// <summary>The most used time on the clock that still earns three medals (with the start delay in it).</summary>
    public float ThreeMedalsBy => TotalTime - ThreeMedalsLeft;

    /// <summary>The most used time on the clock that still earns two medals.</summary>
    public float TwoMedalsBy => TotalTime - TwoMedalsLeft;
}
