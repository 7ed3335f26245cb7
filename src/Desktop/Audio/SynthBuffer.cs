namespace StuntDrive.Desktop.Audio;

/// <summary>
/// A mono sample buffer notes are mixed into. A looping buffer wraps every note's tail round to its start, so
/// the loop repeats without a seam.
/// </summary>
public sealed class SynthBuffer
{
    public const int SampleRate = 22050;
    private uint noiseState = 0x9E3779B9u;

    public SynthBuffer(float seconds, bool loops)
    {
        Samples = new float[Math.Max(1, (int)(seconds * SampleRate))];
        Loops = loops;
    }

    public float[] Samples { get; }

    public bool Loops { get; }

    public float Seconds => Samples.Length / (float)SampleRate;

    /// <summary>A note at a frequency, with an optional slide to <paramref name="endFrequency"/> and vibrato depth in semitones.</summary>
    public void Note(float start, float length, float frequency, Waveform wave, Envelope env, float gain,
        float? endFrequency = null, float vibrato = 0f)
    {
        var span = env.Span(length);
        var count = (int)(span * SampleRate);
        var first = (int)(start * SampleRate);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var f = endFrequency is { } end ? frequency * MathF.Pow(end / frequency, MathF.Min(1f, t / MathF.Max(length, 1e-3f))) : frequency;
            if (vibrato > 0f) f *= MathF.Pow(2f, vibrato * MathF.Sin(MathF.Tau * 5.5f * t) / 12f);
            phase += f / SampleRate;
            var level = env.At(t, length);
            if (level <= 0f && t > env.Attack) continue;
            Mix(first + i, gain * level * Oscillator(wave, phase, t));
        }
    }

    /// <summary>A noise burst through a one-pole low-pass whose cutoff moves from one value to another (Hz).</summary>
    public void Noise(float start, float length, Envelope env, float gain, float cutoffFrom, float cutoffTo)
    {
        var count = (int)(env.Span(length) * SampleRate);
        var first = (int)(start * SampleRate);
        var low = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var cutoff = cutoffFrom + (cutoffTo - cutoffFrom) * MathF.Min(1f, t / MathF.Max(length, 1e-3f));
            var a = 1f - MathF.Exp(-MathF.Tau * cutoff / SampleRate);
            low += a * (NextNoise() - low);
            Mix(first + i, gain * env.At(t, length) * low);
        }
    }

    /// <summary>A kick drum: a sine falling quickly in pitch.</summary>
    public void Kick(float start, float gain) => Note(start, 0.02f, 130f, Waveform.Sine, new Envelope(0.002f, 0.22f, 0f, 0.05f), gain, 45f);

    /// <summary>A snare: a short tone under a noise burst.</summary>
    public void Snare(float start, float gain)
    {
        Note(start, 0.02f, 190f, Waveform.Triangle, new Envelope(0.001f, 0.08f, 0f, 0.02f), gain * 0.5f);
        Noise(start, 0.02f, new Envelope(0.001f, 0.14f, 0f, 0.03f), gain, 5000f, 2500f);
    }

    public void HiHat(float start, float gain) => Noise(start, 0.01f, new Envelope(0.001f, 0.035f, 0f, 0.01f), gain, 9000f, 9000f);

    /// <summary>Adds a fading echo: three repeats, each <paramref name="delay"/> seconds later and quieter by <paramref name="feedback"/>.</summary>
    public void Echo(float delay, float feedback)
    {
        var dry = (float[])Samples.Clone();
        var step = (int)(delay * SampleRate);
        var gain = 1f;
        for (var tap = 1; tap <= 3; tap++)
        {
            gain *= feedback;
            for (var i = 0; i < dry.Length; i++) Mix(i + tap * step, dry[i] * gain);
        }
    }

    /// <summary>Fades the last <paramref name="seconds"/> to silence, so a clip never ends on a click.</summary>
    public void FadeOut(float seconds)
    {
        var count = Math.Min(Samples.Length, (int)(seconds * SampleRate));
        for (var i = 0; i < count; i++) Samples[Samples.Length - 1 - i] *= i / (float)count;
    }

    /// <summary>Scales the buffer so its loudest sample is at <paramref name="peak"/>.</summary>
    public void Normalize(float peak)
    {
        var max = 0f;
        foreach (var s in Samples) max = MathF.Max(max, MathF.Abs(s));
        if (max <= 0f) return;
        var k = peak / max;
        for (var i = 0; i < Samples.Length; i++) Samples[i] *= k;
    }

    public short[] ToPcm16()
    {
        var pcm = new short[Samples.Length];
        for (var i = 0; i < pcm.Length; i++) pcm[i] = (short)(Math.Clamp(Samples[i], -1f, 1f) * 32000f);
        return pcm;
    }

    private void Mix(int index, float value)
    {
        if (Loops) index %= Samples.Length;
        else if (index >= Samples.Length) return;
        Samples[index] += value;
    }

    private static float Oscillator(Waveform wave, double phase, float t)
    {
        var p = (float)(phase - Math.Floor(phase));
        var x = MathF.Tau * p;
        return wave switch
        {
            Waveform.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
            Waveform.SoftSquare => (MathF.Sin(x) + MathF.Sin(3 * x) / 3f + MathF.Sin(5 * x) / 5f) * 0.9f,
            Waveform.SoftSaw => (MathF.Sin(x) + MathF.Sin(2 * x) / 2f + MathF.Sin(3 * x) / 3f + MathF.Sin(4 * x) / 4f) * 0.6f,
            Waveform.Bell => MathF.Sin(x) + 0.4f * MathF.Exp(-t * 6f) * MathF.Sin(x * 2.76f) + 0.2f * MathF.Exp(-t * 9f) * MathF.Sin(x * 5.4f),
            _ => MathF.Sin(x),
        };
    }

    private float NextNoise()
    {
        noiseState ^= noiseState << 13;
        noiseState ^= noiseState >> 17;
        noiseState ^= noiseState << 5;
        return (noiseState & 0xFFFF) / 32768f - 1f;
    }
}
