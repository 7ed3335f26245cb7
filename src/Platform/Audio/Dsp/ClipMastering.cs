namespace StuntDrive.Platform.Audio.Dsp;

/// <summary>
/// Readies a written clip for the mix: no offset from silence, the loudness its role asks for, and no peak above
/// -1 dBFS even between samples. A clip whose peaks would pass that at its loudness is limited (a short look-ahead
/// gain dip on the peaks alone) and brought up again.
/// </summary>
public static class ClipMastering
{
    public const float PeakCeilingDb = -1f;

    /// <summary>The peaks are kept a little under the ceiling, and the limiter aims lower still: the peaks between samples sit slightly above those on them.</summary>
    private const float PeakAimDb = -1.1f;

    private const float LimiterAimDb = -1.4f;

    private const float LookAheadSeconds = 0.0015f;
    private const float OneShotFadeOutSeconds = 0.02f;

    public static void Master(SynthBuffer b, float targetLufs)
    {
        var s = b.Samples;
        if (!b.Loops) b.FadeOut(OneShotFadeOutSeconds);
        RemoveOffset(s, b.Loops);
        var ceiling = AudioMeter.Amplitude(PeakAimDb);
        for (var pass = 0; pass < 8; pass++)
        {
            var loudness = AudioMeter.Loudness(s, b.Loops);
            if (!float.IsFinite(loudness)) return;
            Scale(s, AudioMeter.Amplitude(targetLufs - loudness));
            if (AudioMeter.TruePeak(s, b.Loops) <= ceiling) return;
            Limit(s, b.Loops, AudioMeter.Amplitude(LimiterAimDb));
            RemoveOffset(s, b.Loops);
        }
        var peak = AudioMeter.TruePeak(s, b.Loops);
        if (peak > ceiling) Scale(s, ceiling / peak);
    }

    /// <summary>
    /// A loop loses its mean. A one-shot loses it under a raised-cosine window, so it still starts and ends on
    /// silence; what is taken away is a swell as slow as the clip, far below hearing.
    /// </summary>
    private static void RemoveOffset(float[] s, bool loops)
    {
        var mean = AudioMeter.Dc(s);
        if (loops)
        {
            for (var i = 0; i < s.Length; i++) s[i] -= mean;
            return;
        }
        if (s.Length < 3) return;
        var scale = mean / 0.5f;
        for (var i = 0; i < s.Length; i++) s[i] -= scale * Window(i, s.Length);
    }

    private static float Window(int i, int length) => 0.5f - 0.5f * MathF.Cos(MathF.Tau * i / (length - 1));

    private static void Scale(float[] s, float gain)
    {
        for (var i = 0; i < s.Length; i++) s[i] *= gain;
    }

    /// <summary>The gain each sample needs to stay under the ceiling, held over the look-ahead on both sides and smoothed.</summary>
    private static void Limit(float[] s, bool loops, float ceiling)
    {
        var n = s.Length;
        var reach = Math.Max(1, (int)(LookAheadSeconds * SynthBuffer.SampleRate));
        var held = new float[n];
        Array.Fill(held, 1f);
        for (var i = 0; i < n; i++)
        {
            var level = MathF.Abs(s[i]);
            if (level <= ceiling) continue;
            var need = ceiling / level;
            for (var k = -2 * reach; k <= 2 * reach; k++)
            {
                var j = Wrap(i + k, n, loops);
                if (j >= 0) held[j] = MathF.Min(held[j], need);
            }
        }
        var width = 2 * reach + 1;
        var sum = 0.0;
        for (var k = -reach; k <= reach; k++) sum += At(held, k, loops);
        for (var i = 0; i < n; i++)
        {
            s[i] *= (float)(sum / width);
            sum += At(held, i + reach + 1, loops) - At(held, i - reach, loops);
        }
    }

    /// <summary>The index inside the clip, round the seam for a loop; -1 past the ends of a one-shot.</summary>
    private static int Wrap(int i, int n, bool loops)
    {
        if (i >= 0 && i < n) return i;
        return loops ? ((i % n) + n) % n : -1;
    }

    private static float At(float[] values, int i, bool loops)
    {
        var j = Wrap(i, values.Length, loops);
        return j >= 0 ? values[j] : 1f;
    }
}
