namespace StuntDrive.Platform.Audio.Dsp;

/// <summary>
/// The master bus's brick-wall limiter. The sound runs <see cref="LookAheadSamples"/> late; each sample's needed
/// gain (to stay under the ceiling) is held over the look-ahead and then averaged over it, so the gain has already
/// come down smoothly by the time a peak comes out, and no sample leaves above the ceiling. It lets go over
/// <see cref="ReleaseSeconds"/>. It watches the sound between samples too (the point halfway between each pair, by
/// a cubic through the four around it), and its ceiling sits a little under -1 dBFS, so the true peak stays at or
/// under -1 dBTP. Buffers are made once; processing allocates nothing.
/// </summary>
public sealed class MasterLimiter
{
    public const float CeilingDb = -1.6f;
    public const int LookAheadSamples = 66;
    public const float ReleaseSeconds = 0.12f;

    private static readonly float Ceiling = AudioMeter.Amplitude(CeilingDb);
    private static readonly float Release = 1f - MathF.Exp(-1f / (ReleaseSeconds * SynthBuffer.SampleRate));

    private readonly float[] delayed = new float[LookAheadSamples];
    private readonly float[] needs = new float[LookAheadSamples];
    private readonly float[] held = new float[LookAheadSamples];
    private int at;
    private float before1;
    private float before2;
    private float before3;
    private float released = 1f;
    private float deepestCutDb;
    private double heldSum = LookAheadSamples;

    public MasterLimiter()
    {
        Array.Fill(needs, 1f);
        Array.Fill(held, 1f);
    }

    /// <summary>Limits a stretch of the mix in place (it comes out <see cref="LookAheadSamples"/> late).</summary>
    public void Process(Span<float> samples)
    {
        var deepest = 1f;
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            var between = (9f * (before2 + before1) - before3 - x) / 16f;
            var level = MathF.Max(MathF.Abs(x), MathF.Abs(between));
            (before3, before2, before1) = (before2, before1, x);
            needs[at] = level > Ceiling ? Ceiling / level : 1f;
            var lowest = 1f;
            foreach (var need in needs) lowest = MathF.Min(lowest, need);
            released = MathF.Min(lowest, released + (1f - released) * Release);
            heldSum += released - held[at];
            held[at] = released;
            var gain = (float)(heldSum / LookAheadSamples);
            var next = (at + 1) % LookAheadSamples;
            samples[i] = delayed[next] * MathF.Min(gain, 1f);
            delayed[at] = x;
            deepest = MathF.Min(deepest, gain);
            at = next;
        }
        deepestCutDb = MathF.Min(deepestCutDb, AudioMeter.Decibels(deepest));
    }

    /// <summary>The deepest cut so far, dB, and starts counting again.</summary>
    public float TakeDeepestCutDb()
    {
        var cut = deepestCutDb;
        deepestCutDb = 0f;
        return cut;
    }
}
