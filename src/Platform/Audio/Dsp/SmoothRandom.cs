namespace StuntDrive.Platform.Audio.Dsp;

/// <summary>
/// A value that wanders at random between -1 and 1, gliding (on a raised cosine) to a new point
/// <paramref name="rateHz"/> times a second: wobbles, chatter and drifts.
/// </summary>
public sealed class SmoothRandom(float rateHz, uint seed)
{
    private readonly int samplesPerPoint = Math.Max(1, (int)(SynthBuffer.SampleRate / rateHz));
    private uint state = seed == 0 ? 1u : seed;
    private float from;
    private float to;
    private int left;

    public float Next()
    {
        if (left == 0)
        {
            from = to;
            to = Random();
            left = samplesPerPoint;
        }
        var t = 1f - left-- / (float)samplesPerPoint;
        return from + (to - from) * (0.5f - 0.5f * MathF.Cos(MathF.PI * t));
    }

    private float Random()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state & 0xFFFF) / 32768f - 1f;
    }
}
