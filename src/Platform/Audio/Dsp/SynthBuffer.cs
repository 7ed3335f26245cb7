namespace StuntDrive.Platform.Audio.Dsp;

/// <summary>
/// A mono sample buffer notes are mixed into, at 44.1 kHz. A looping buffer wraps every note's tail round to its
/// start, so the loop repeats without a seam.
/// </summary>
public sealed class SynthBuffer
{
    public const int SampleRate = 44100;
    private uint noiseState;

    public SynthBuffer(float seconds, bool loops, uint seed = 0x9E3779B9u)
    {
        Samples = new float[Math.Max(1, (int)MathF.Round(seconds * SampleRate))];
        Loops = loops;
        noiseState = seed == 0 ? 1u : seed;
    }

    public float[] Samples { get; }

    public bool Loops { get; }

    public float Seconds => Samples.Length / (float)SampleRate;

    /// <summary>A note at a frequency, with an optional slide to <paramref name="endFrequency"/> and vibrato depth in semitones.</summary>
    public void Note(float start, float length, float frequency, Waveform wave, Envelope env, float gain,
        float? endFrequency = null, float vibrato = 0f)
    {
        var count = (int)(env.Span(length) * SampleRate);
        var first = (int)(start * SampleRate);
        var highest = MathF.Max(frequency, endFrequency ?? frequency) * MathF.Pow(2f, vibrato / 12f);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var f = endFrequency is { } end ? frequency * MathF.Pow(end / frequency, MathF.Min(1f, t / MathF.Max(length, 1e-3f))) : frequency;
            if (vibrato > 0f) f *= MathF.Pow(2f, vibrato * MathF.Sin(MathF.Tau * 5.5f * t) / 12f);
            phase += f / SampleRate;
            var level = env.At(t, length);
            if (level <= 0f && t > env.Attack) continue;
            Mix(first + i, gain * level * Oscillator(wave, phase, t, highest));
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

    /// <summary>A noise burst through a band-pass (centre in Hz, sharper for a higher <paramref name="q"/>).</summary>
    public void BandNoise(float start, float length, Envelope env, float gain, float centre, float q)
    {
        var count = (int)(env.Span(length) * SampleRate);
        var first = (int)(start * SampleRate);
        var band = Biquad.BandPass(centre, q);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            Mix(first + i, gain * env.At(t, length) * band.Next(NextNoise()));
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

    /// <summary>Runs the whole buffer through a filter; a loop goes round twice so the filter has settled at the seam.</summary>
    public void Filter(Biquad filter)
    {
        if (Loops)
            foreach (var s in Samples) filter.Next(s);
        for (var i = 0; i < Samples.Length; i++) Samples[i] = filter.Next(Samples[i]);
    }

    /// <summary>
    /// Turns sound that runs on (noise, wobbles, filters) into a seamless loop: the buffer is written longer than the
    /// loop by <paramref name="overlapSeconds"/>, and that overhang is faded (at equal power) into the loop's start.
    /// </summary>
    public void FoldInto(SynthBuffer loop, float overlapSeconds)
    {
        var n = loop.Samples.Length;
        var overlap = Math.Min((int)(overlapSeconds * SampleRate), Samples.Length - n);
        for (var i = 0; i < n; i++) loop.Samples[i] = Samples[i];
        for (var i = 0; i < overlap; i++)
        {
            var x = MathF.PI / 2f * (i + 0.5f) / overlap;
            loop.Samples[i] = Samples[i] * MathF.Sin(x) + Samples[n + i] * MathF.Cos(x);
        }
    }

    /// <summary>Fades the last <paramref name="seconds"/> to silence, so a clip never ends on a click.</summary>
    public void FadeOut(float seconds)
    {
        var count = Math.Min(Samples.Length, (int)(seconds * SampleRate));
        for (var i = 0; i < count; i++) Samples[Samples.Length - 1 - i] *= i / (float)count;
    }

    /// <summary>Starts the noise series again from a seed of its own.</summary>
    public void Reseed(uint seed) => noiseState = seed == 0 ? 1u : seed;

    /// <summary>White noise from -1 to 1, the same series for the same seed.</summary>
    public float NextNoise()
    {
        noiseState ^= noiseState << 13;
        noiseState ^= noiseState >> 17;
        noiseState ^= noiseState << 5;
        return (noiseState & 0xFFFF) / 32768f - 1f;
    }

    public void Mix(int index, float value)
    {
        if (Loops) index = ((index % Samples.Length) + Samples.Length) % Samples.Length;
        else if (index < 0 || index >= Samples.Length) return;
        Samples[index] += value;
    }

    private static float Oscillator(Waveform wave, double phase, float t, float highest)
    {
        switch (wave)
        {
            case Waveform.Sine:
                return MathF.Sin(MathF.Tau * (float)(phase - Math.Floor(phase)));
            case Waveform.Bell:
                var x = MathF.Tau * (float)(phase - Math.Floor(phase));
                var bell = MathF.Sin(x);
                var partials = BandLimitedWaves.PartialsBelowTheTop(highest);
                if (partials > 2) bell += 0.4f * MathF.Exp(-t * 6f) * MathF.Sin(MathF.Tau * (float)(phase * 2.76 % 1.0));
                if (partials > 5) bell += 0.2f * MathF.Exp(-t * 9f) * MathF.Sin(MathF.Tau * (float)(phase * 5.4 % 1.0));
                return bell;
            default:
                return BandLimitedWaves.Read(wave, phase, highest);
        }
    }
}
