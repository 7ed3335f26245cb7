using StuntDrive.Platform.Audio.Dsp;
using Xunit;

namespace StuntDrive.Platform.Tests.Audio;

/// <summary>The meters the mix is judged by, against signals whose figures are known.</summary>
public sealed class AudioMeterTests
{
    private static float[] Sine(float frequency, float amplitude, float seconds, float phase = 0f) =>
        Enumerable.Range(0, (int)(seconds * SynthBuffer.SampleRate))
            .Select(i => amplitude * MathF.Sin(MathF.Tau * frequency * i / SynthBuffer.SampleRate + phase)).ToArray();

    [Fact]
    public void A_full_scale_1_kHz_sine_reads_minus_3_and_half_its_size_6_less()
    {
        Assert.Equal(-3.01f, AudioMeter.Loudness(Sine(997f, 1f, 2f), false), 1);
        Assert.Equal(-9.03f, AudioMeter.Loudness(Sine(997f, 0.5f, 2f), false), 1);
    }

    [Theory]
    [InlineData(30f, -1.5f)]
    [InlineData(5000f, 3f)]
    public void The_weighting_discounts_deep_bass_and_lifts_the_presence_band(float frequency, float againstOneKilohertz)
    {
        var difference = AudioMeter.Loudness(Sine(frequency, 0.5f, 2f), false) - AudioMeter.Loudness(Sine(997f, 0.5f, 2f), false);

        if (againstOneKilohertz < 0f) Assert.True(difference < againstOneKilohertz, $"{frequency} Hz reads {difference:F2} dB against 1 kHz");
        else Assert.True(difference > againstOneKilohertz, $"{frequency} Hz reads {difference:F2} dB against 1 kHz");
    }

    [Fact]
    public void Silence_after_a_sound_lowers_its_loudness_by_no_more_than_its_fading_blocks()
    {
        var tone = Sine(997f, 0.5f, 1f);
        var spaced = tone.Concat(new float[SynthBuffer.SampleRate * 3]).ToArray();

        Assert.InRange(AudioMeter.Loudness(tone, false) - AudioMeter.Loudness(spaced, false), 0f, 1f);
    }

    [Fact]
    public void Peaks_between_samples_are_found()
    {
        // A quarter of the sample rate at 45°: every sample sits at 0.707 of the wave's true height.
        var s = Sine(SynthBuffer.SampleRate / 4f, 1f, 0.1f, MathF.PI / 4f);

        Assert.Equal(0.707f, AudioMeter.Peak(s), 2);
        Assert.Equal(1f, AudioMeter.TruePeak(s, loops: true), 1);
    }

    [Fact]
    public void The_offset_from_silence_is_the_mean()
    {
        var s = Sine(440f, 0.5f, 1f).Select(static x => x + 0.01f).ToArray();

        Assert.Equal(0.01f, AudioMeter.Dc(s), 3);
    }
}
