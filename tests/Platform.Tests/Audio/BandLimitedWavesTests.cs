using StuntDrive.Platform.Audio.Dsp;
using Xunit;

namespace StuntDrive.Platform.Tests.Audio;

public sealed class BandLimitedWavesTests
{
    /// <summary>
    /// A high note's partials above half the sample rate would fold back between its harmonics as false tones: all
    /// but a trace of a band-limited wave's energy is in its true harmonics.
    /// </summary>
    [Theory]
    [InlineData(Waveform.SoftSaw, 3000f)]
    [InlineData(Waveform.SoftSquare, 3000f)]
    [InlineData(Waveform.Triangle, 3000f)]
    [InlineData(Waveform.SoftSaw, 440f)]
    public void A_wave_holds_nothing_but_its_harmonics_below_the_top(Waveform wave, float frequency)
    {
        var n = SynthBuffer.SampleRate;
        var s = Enumerable.Range(0, n).Select(i => BandLimitedWaves.Read(wave, i * (double)frequency / n, frequency)).ToArray();
        var total = s.Sum(static x => (double)x * x);
        var harmonic = 0.0;
        for (var k = 1; k * frequency < n / 2f; k++)
        {
            double re = 0, im = 0;
            for (var i = 0; i < n; i++)
            {
                var a = 2 * Math.PI * k * frequency * i / n;
                re += s[i] * Math.Cos(a);
                im += s[i] * Math.Sin(a);
            }
            harmonic += 2 * (re * re + im * im) / n;
        }

        Assert.True(harmonic / total > 0.999, $"{wave} at {frequency} Hz: {1 - harmonic / total:P3} of its energy is off its harmonics");
    }
}
