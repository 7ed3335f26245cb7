/*
 * Measures one clip's samples through AudioMeter and formats the result as a tab-separated row,
 * which AudioExport collects under the header for clips.tsv and the console.
 */
using StuntDrive.Logic.Audio.Synthesis;
using StuntDrive.Platform.Audio.Dsp;

namespace StuntDrive.Logic.Audio.Export;

/// <summary>The measured figures of one rendered clip (levels in dB of full scale, loudness K-weighted).</summary>
public readonly record struct ClipFigures(string Name, ClipRole Role, float Seconds, float PeakDb, float TruePeakDb, float Loudness, float Dc)
{
    /// <summary>
    /// The float cast keeps fractions of a second: 22,050 samples at 44.1 kHz give 0.5, where
    /// integer division would give 0.
    /// </summary>
    public static ClipFigures Of(string name, ClipRole role, float[] samples, bool loops) => new(
        name, role, samples.Length / (float)Mixer.SampleRate,
        AudioMeter.Decibels(AudioMeter.Peak(samples)), AudioMeter.Decibels(AudioMeter.TruePeak(samples, loops)),
        AudioMeter.Loudness(samples, loops), AudioMeter.Dc(samples));

    /// <summary>
    /// Column order must match ToString, which writes the values by position.
    /// </summary>
    public static string Header => "clip\trole\tseconds\tpeak dBFS\ttrue peak dBFS\tloudness\tDC";

    /// <summary>
    /// Invariant formatting keeps the decimal point whatever the machine's culture.
    /// </summary>
    public override string ToString() =>
        FormattableString.Invariant($"{Name}\t{Role}\t{Seconds:F2}\t{PeakDb:F1}\t{TruePeakDb:F1}\t{Loudness:F1}\t{Dc:F5}");
}
