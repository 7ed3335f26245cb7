using StuntDrive.Platform.Audio.Dsp;

namespace StuntDrive.Logic.Audio.Export;

/// <summary>
/// The figures of one scripted drive: the loudness of its idle, its full-throttle run and its cruise, the shifts
/// of the run, the engine's range in semitones above idle, and the largest move of any loop's pitch in a frame.
/// </summary>
public readonly record struct SweepSummary(string Engine, float IdleLoudness, float FullThrottleLoudness, float CruiseLoudness,
    int Upshifts, float LowestSemitones, float HighestSemitones, float LargestStepSemitones, float LargestLayerOffset)
{
    /// <summary>The cruise is measured once it has settled: its last four seconds.</summary>
    public const float CruiseSettleSeconds = 4f;

    public static SweepSummary Of(SweepRecording sweep)
    {
        var semitones = sweep.Frames.Select(f => f.Semitones(sweep.Engine)).ToList();
        return new SweepSummary(sweep.Engine.Name,
            AudioMeter.Loudness(sweep.SoundOf(SweepPhase.Rest), false),
            AudioMeter.Loudness(sweep.SoundOf(SweepPhase.FullThrottle), false),
            AudioMeter.Loudness(sweep.SoundOf(SweepPhase.Cruise, CruiseSettleSeconds), false),
            sweep.UpshiftsAtFullThrottle(), semitones.Min(), semitones.Max(), sweep.LargestPitchStep(), sweep.LargestLayerOffset());
    }

    public static string Header =>
        "engine\tidle LUFS\tfull throttle LUFS\tcruise LUFS\tupshifts\tlowest st\thighest st\tlargest step st\tfurthest layer offset st";

    public override string ToString() => FormattableString.Invariant(
        $"{Engine}\t{IdleLoudness:F1}\t{FullThrottleLoudness:F1}\t{CruiseLoudness:F1}\t{Upshifts}\t{LowestSemitones:F2}\t{HighestSemitones:F2}\t{LargestStepSemitones:F3}\t{LargestLayerOffset:F2}");
}
