namespace StuntDrive.Platform.Audio.Dsp;

/// <summary>
/// Mixes the sounding voices into one mono stream at 44.1 kHz, sample by sample: every change of volume or pitch
/// glides over a few milliseconds, a voice that is let go fades out, a loop runs on round its seam, and the sum
/// passes the master bus's look-ahead limiter (see <see cref="MasterLimiter"/>), so it never passes -1 dBTP. The sound device's thread renders while the game's thread
/// starts, changes and lets go voices, so every call takes the mixer's lock.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = SynthBuffer.SampleRate;

    /// <summary>The time a volume or pitch change takes to settle (to about a third of the way left).</summary>
    private const float GlideSeconds = 0.004f;

    private static readonly float Glide = 1f - MathF.Exp(-1f / (GlideSeconds * SampleRate));

    /// <summary>A voice gliding down to nothing is silent below this (about -120 dB).</summary>
    private const float SilentGain = 1e-6f;
    private readonly object gate = new();
    private readonly List<MixVoice> voices = new();
    private readonly MasterLimiter limiter = new();

    /// <summary>How late the mix comes out of the limiter, samples.</summary>
    public const int LatencySamples = MasterLimiter.LookAheadSamples - 1;

    public int VoiceCount
    {
        get
        {
            lock (gate) return voices.Count;
        }
    }

    /// <summary>Starts a clip at a time into it, fading in over <paramref name="fadeInSeconds"/> (0 for at once).</summary>
    public MixVoice Start(float[] samples, bool loops, double startSeconds, float volume, float pitch, float fadeInSeconds)
    {
        var position = startSeconds * SampleRate;
        if (loops && samples.Length > 0) position %= samples.Length;
        var voice = new MixVoice(samples, loops, Math.Clamp(position, 0, samples.Length), volume, pitch, fadeInSeconds * SampleRate);
        lock (gate) voices.Add(voice);
        return voice;
    }

    /// <summary>Moves the voice's volume and pitch towards new values.</summary>
    public void Change(MixVoice voice, float volume, float pitch)
    {
        lock (gate)
        {
            voice.TargetGain = volume;
            voice.TargetStep = pitch;
        }
    }

    /// <summary>Lets the voice go: it fades out from where its fade stands over <paramref name="fadeSeconds"/>, then ends.</summary>
    public void Release(MixVoice voice, float fadeSeconds)
    {
        lock (gate)
        {
            if (voice.IsFinished || voice.Released) return;
            voice.Released = true;
            voice.FadeStep = -1f / MathF.Max(1f, fadeSeconds * SampleRate);
        }
    }

    /// <summary>Seconds into its clip the voice has played.</summary>
    public double PositionSeconds(MixVoice voice)
    {
        lock (gate) return voice.Position / SampleRate;
    }

    /// <summary>Writes the next stretch of the mix over <paramref name="output"/>.</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            for (var v = voices.Count - 1; v >= 0; v--)
            {
                var voice = voices[v];
                RenderVoice(voice, output);
                if (voice.IsFinished) voices.RemoveAt(v);
            }
        }
        limiter.Process(output);
    }

    /// <summary>The limiter's deepest gain cut since this was last asked, dB (0 when it never had to act).</summary>
    public float TakeDeepestLimitingDb() => limiter.TakeDeepestCutDb();

    private static void RenderVoice(MixVoice voice, Span<float> output)
    {
        if (voice.TargetGain == 0f && voice.Gain < SilentGain && voice.Step == voice.TargetStep)
        {
            SkipSilent(voice, output.Length);
            return;
        }
        var samples = voice.Samples;
        var length = samples.Length;
        var position = voice.Position;
        var gain = voice.Gain;
        var step = voice.Step;
        var fade = voice.Fade;
        for (var i = 0; i < output.Length; i++)
        {
            if (position >= length)
            {
                if (!voice.Loops || length == 0) { voice.IsFinished = true; break; }
                position -= length;
            }
            gain += (voice.TargetGain - gain) * Glide;
            step += (voice.TargetStep - step) * Glide;
            fade += voice.FadeStep;
            if (fade >= 1f) fade = 1f;
            else if (fade <= 0f && voice.Released) { voice.IsFinished = true; break; }
            output[i] += gain * MathF.Max(fade, 0f) * Read(samples, position, voice.Loops);
            position += step;
        }
        voice.Position = position;
        voice.Gain = gain;
        voice.Step = step;
        voice.Fade = fade;
    }

    /// <summary>
    /// A voice turned all the way down (an engine's layer out of its range) costs nothing but its place: it moves on
    /// through its clip and its fade as if it had been heard.
    /// </summary>
    private static void SkipSilent(MixVoice voice, int count)
    {
        voice.Gain = 0f;
        var length = voice.Samples.Length;
        var position = voice.Position + (double)voice.Step * count;
        if (position >= length)
        {
            if (!voice.Loops || length == 0) voice.IsFinished = true;
            else position %= length;
        }
        voice.Position = position;
        voice.Fade = Math.Clamp(voice.Fade + voice.FadeStep * count, 0f, 1f);
        if (voice.Released && voice.Fade <= 0f) voice.IsFinished = true;
    }

    /// <summary>The clip between samples, by a cubic through the four nearest (round the seam for a loop).</summary>
    private static float Read(float[] s, double position, bool loops)
    {
        var n = s.Length;
        var i = (int)position;
        var t = (float)(position - i);
        float At(int k)
        {
            if (k >= 0 && k < n) return s[k];
            return loops ? s[((k % n) + n) % n] : 0f;
        }

        var y0 = At(i - 1);
        var y1 = At(i);
        var y2 = At(i + 1);
        var y3 = At(i + 2);
        var c1 = 0.5f * (y2 - y0);
        var c2 = y0 - 2.5f * y1 + 2f * y2 - 0.5f * y3;
        var c3 = 0.5f * (y3 - y0) + 1.5f * (y1 - y2);
        return ((c3 * t + c2) * t + c1) * t + y1;
    }
}
