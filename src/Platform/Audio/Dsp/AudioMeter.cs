namespace StuntDrive.Platform.Audio.Dsp;

/// <summary>
/// Measures sound the way the mix is judged. Loudness is a K-weighted mean square in 400 ms blocks with three
/// quarters overlap, gated (blocks below -70 and those 10 dB below the mean of the rest are left out), as
/// -0.691 + 10 log10 of it: a full-scale 1 kHz sine reads -3.0. A sound shorter than a block is one block. A loop
/// is measured as it plays, round and round: its filters and its peaks run on across the seam.
/// </summary>
public static class AudioMeter
{
    private const double BlockSeconds = 0.4;
    private const double AbsoluteGate = -70;
    private const double RelativeGate = -10;

    /// <summary>Between-sample peaks are found at three points between each pair of samples (4× oversampling).</summary>
    private const int Oversampling = 4;
    private const int InterpolationTaps = 24;
    private static readonly float[][] Phases = InterpolationPhases();

    public static float Loudness(ReadOnlySpan<float> samples, bool loops, int sampleRate = SynthBuffer.SampleRate)
    {
        if (samples.Length == 0) return float.NegativeInfinity;
        var weighted = Weighted(samples, loops, sampleRate);
        var block = Math.Min(weighted.Length, (int)(BlockSeconds * sampleRate));
        var hop = Math.Max(1, block / 4);
        var powers = new List<double>();
        for (var start = 0; start + block <= weighted.Length; start += hop)
        {
            var sum = 0.0;
            for (var i = start; i < start + block; i++) sum += weighted[i] * weighted[i];
            powers.Add(sum / block);
        }
        var loud = powers.Where(static p => Lufs(p) > AbsoluteGate).ToList();
        if (loud.Count == 0) return float.NegativeInfinity;
        var threshold = Lufs(loud.Average()) + RelativeGate;
        var kept = loud.Where(p => Lufs(p) > threshold).ToList();
        return (float)Lufs(kept.Count > 0 ? kept.Average() : loud.Average());
    }

    /// <summary>The loudness of the loudest 400 ms (the whole sound when it is shorter), ungated: how loud a moment strikes.</summary>
    public static float LoudestMoment(ReadOnlySpan<float> samples, int sampleRate = SynthBuffer.SampleRate)
    {
        if (samples.Length == 0) return float.NegativeInfinity;
        var weighted = Weighted(samples, false, sampleRate);
        var block = (int)(BlockSeconds * sampleRate);
        var loudest = 0.0;
        var sum = 0.0;
        for (var i = 0; i < weighted.Length; i++)
        {
            sum += weighted[i] * weighted[i];
            if (i >= block) sum -= weighted[i - block] * weighted[i - block];
            loudest = Math.Max(loudest, sum);
        }
        return (float)Lufs(loudest / block);
    }

    /// <summary>The largest sample, 0 to 1.</summary>
    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>The largest value of the sound itself, between samples too, 0 to 1 (and above when it would clip).</summary>
    public static float TruePeak(ReadOnlySpan<float> samples, bool loops)
    {
        var peak = Peak(samples);
        var n = samples.Length;
        for (var i = 0; i < n; i++)
            foreach (var phase in Phases)
            {
                var sum = 0f;
                for (var t = 0; t < phase.Length; t++)
                {
                    var j = i + t - InterpolationTaps / 2 + 1;
                    if (j < 0 || j >= n)
                    {
                        if (!loops) continue;
                        j = ((j % n) + n) % n;
                    }
                    sum += phase[t] * samples[j];
                }
                peak = MathF.Max(peak, MathF.Abs(sum));
            }
        return peak;
    }

    /// <summary>The mean of the samples: the offset from silence a speaker would be pushed by.</summary>
    public static float Dc(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples) sum += s;
        return samples.Length == 0 ? 0f : (float)(sum / samples.Length);
    }

    public static float Decibels(float amplitude) => 20f * MathF.Log10(MathF.Max(amplitude, 1e-9f));

    public static float Amplitude(float decibels) => MathF.Pow(10f, decibels / 20f);

    private static double Lufs(double meanSquare) => -0.691 + 10 * Math.Log10(Math.Max(meanSquare, 1e-20));

    /// <summary>The weighted sound; a loop is weighted twice round and the second turn kept, so the filters have settled.</summary>
    private static double[] Weighted(ReadOnlySpan<float> samples, bool loops, int sampleRate)
    {
        var filter = new KWeighting(sampleRate);
        var output = new double[samples.Length];
        if (loops)
            foreach (var s in samples) filter.Next(s);
        for (var i = 0; i < samples.Length; i++) output[i] = filter.Next(samples[i]);
        return output;
    }

    /// <summary>Windowed-sinc taps for the points a quarter, a half and three quarters of the way between samples.</summary>
    private static float[][] InterpolationPhases()
    {
        var phases = new float[Oversampling - 1][];
        for (var p = 1; p < Oversampling; p++)
        {
            var offset = p / (double)Oversampling;
            var taps = new float[InterpolationTaps];
            for (var t = 0; t < InterpolationTaps; t++)
            {
                var x = t - InterpolationTaps / 2 + 1 - offset;
                var sinc = Math.Abs(x) < 1e-9 ? 1 : Math.Sin(Math.PI * x) / (Math.PI * x);
                var w = 0.42 + 0.5 * Math.Cos(Math.PI * x / (InterpolationTaps / 2)) + 0.08 * Math.Cos(2 * Math.PI * x / (InterpolationTaps / 2));
                taps[t] = (float)(sinc * w);
            }
            phases[p - 1] = taps;
        }
        return phases;
    }
}
