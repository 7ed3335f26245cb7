namespace StuntDrive.Platform.Audio.Dsp;

/// <summary>
/// Where a sound's energy lies: its power spectrum summed over Hann-windowed stretches that overlap by half, from
/// half a stretch before the sound to half a stretch after it (silence beyond its ends), so that every moment of it
/// counts alike, its first and last included; summed into bands.
/// </summary>
public static class BandEnergy
{
    private const int Size = 8192;

    /// <summary>The 1/3-octave bands from 50 Hz to 10 kHz (their nominal centres are 10^(k/10) Hz).</summary>
    public static IReadOnlyList<(float Low, float High)> ThirdOctaves { get; } =
        Enumerable.Range(17, 24).Select(static k => MathF.Pow(10f, k / 10f)).Select(static c => (c / MathF.Pow(2f, 1f / 6f), c * MathF.Pow(2f, 1f / 6f))).ToArray();

    /// <summary>The sound's power in each band (in the same units, so they compare).</summary>
    public static double[] BandPowers(ReadOnlySpan<float> samples, IReadOnlyList<(float Low, float High)> bands)
    {
        var power = Power(samples);
        var bin = SynthBuffer.SampleRate / (double)Size;
        var result = new double[bands.Count];
        for (var k = 1; k < power.Length; k++)
        {
            var f = k * bin;
            for (var b = 0; b < bands.Count; b++)
                if (f >= bands[b].Low && f < bands[b].High) result[b] += power[k];
        }
        return result;
    }

    /// <summary>The share of the sound's energy above a frequency, 0 to 1.</summary>
    public static float ShareAbove(ReadOnlySpan<float> samples, float frequency)
    {
        var power = Power(samples);
        var first = (int)(frequency * Size / SynthBuffer.SampleRate);
        double above = 0, all = 0;
        for (var k = 1; k < power.Length; k++)
        {
            all += power[k];
            if (k >= first) above += power[k];
        }
        return all > 0 ? (float)(above / all) : 0f;
    }

    /// <summary>
    /// How far apart two sounds' colours are, dB: the root mean square of the differences of their 1/3-octave
    /// levels once each is matched to the same total level (bands more than 50 dB under the total count as 50).
    /// </summary>
    public static float ThirdOctaveDistance(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        var x = MatchedLevels(a);
        var y = MatchedLevels(b);
        var sum = 0.0;
        for (var i = 0; i < x.Length; i++) sum += (x[i] - y[i]) * (x[i] - y[i]);
        return (float)Math.Sqrt(sum / x.Length);
    }

    private static double[] MatchedLevels(ReadOnlySpan<float> samples)
    {
        var powers = BandPowers(samples, ThirdOctaves);
        var total = Math.Max(powers.Sum(), 1e-30);
        return powers.Select(p => Math.Max(10 * Math.Log10(Math.Max(p, 1e-30) / total), -50)).ToArray();
    }

    private static double[] Power(ReadOnlySpan<float> samples)
    {
        var power = new double[Size / 2];
        var re = new double[Size];
        var im = new double[Size];
        var hop = Size / 2;
        for (var start = -hop; start < samples.Length; start += hop)
        {
            for (var i = 0; i < Size; i++)
            {
                var j = start + i;
                var window = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / Size);
                re[i] = j >= 0 && j < samples.Length ? samples[j] * window : 0;
                im[i] = 0;
            }
            Transform(re, im);
            for (var k = 0; k < power.Length; k++) power[k] += re[k] * re[k] + im[k] * im[k];
        }
        return power;
    }

    /// <summary>An in-place radix-2 fast Fourier transform.</summary>
    private static void Transform(double[] re, double[] im)
    {
        var n = re.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j)
            {
                (re[i], re[j]) = (re[j], re[i]);
                (im[i], im[j]) = (im[j], im[i]);
            }
        }
        for (var length = 2; length <= n; length <<= 1)
        {
            var angle = -2 * Math.PI / length;
            for (var i = 0; i < n; i += length)
                for (var k = 0; k < length / 2; k++)
                {
                    var (wr, wi) = (Math.Cos(angle * k), Math.Sin(angle * k));
                    var (ur, ui) = (re[i + k], im[i + k]);
                    var (vr, vi) = (re[i + k + length / 2] * wr - im[i + k + length / 2] * wi, re[i + k + length / 2] * wi + im[i + k + length / 2] * wr);
                    (re[i + k], im[i + k]) = (ur + vr, ui + vi);
                    (re[i + k + length / 2], im[i + k + length / 2]) = (ur - vr, ui - vi);
                }
        }
    }
}
