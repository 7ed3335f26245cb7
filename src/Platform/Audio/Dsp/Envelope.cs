namespace StuntDrive.Platform.Audio.Dsp;

/// <summary>Attack, decay to a sustain level, and release after the note's length (seconds; sustain 0 to 1).</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    public static readonly Envelope Pluck = new(0.005f, 0.25f, 0f, 0.05f);
    public static readonly Envelope Pad = new(0.35f, 0.4f, 0.7f, 0.6f);
    public static readonly Envelope Lead = new(0.01f, 0.12f, 0.6f, 0.12f);
    public static readonly Envelope Bass = new(0.005f, 0.15f, 0.55f, 0.06f);
    public static readonly Envelope Bell = new(0.002f, 0.9f, 0f, 0.2f);
    public static readonly Envelope Blip = new(0.001f, 0.03f, 0f, 0.01f);

    /// <summary>The level at time t after the note started, for a note held for <paramref name="length"/>.</summary>
    public float At(float t, float length)
    {
        if (t < 0f) return 0f;
        float held;
        if (t < Attack) held = t / Attack;
        else if (t < Attack + Decay) held = 1f - (1f - Sustain) * ((t - Attack) / Decay);
        else held = Sustain;
        if (t < length) return held;
        var atRelease = length < Attack ? length / Attack : length < Attack + Decay ? 1f - (1f - Sustain) * ((length - Attack) / Decay) : Sustain;
        var r = (t - length) / MathF.Max(Release, 1e-4f);
        return r >= 1f ? 0f : atRelease * (1f - r);
    }

    /// <summary>How long the note sounds in all, release included.</summary>
    public float Span(float length) => Sustain > 0f ? length + Release : MathF.Max(length, Attack + Decay) + Release;
}
