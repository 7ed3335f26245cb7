namespace StuntDrive.Platform.Audio.Dsp;

/// <summary>One clip sounding in the mixer: where it is, how loud and how fast it plays, and how it fades.</summary>
public sealed class MixVoice
{
    internal MixVoice(float[] samples, bool loops, double position, float volume, float pitch, float fadeInSamples)
    {
        Samples = samples;
        Loops = loops;
        Position = position;
        Gain = TargetGain = volume;
        Step = TargetStep = pitch;
        Fade = fadeInSamples > 0f ? 0f : 1f;
        FadeStep = fadeInSamples > 0f ? 1f / fadeInSamples : 0f;
    }

    internal float[] Samples { get; }

    internal bool Loops { get; }

    /// <summary>Samples into the clip.</summary>
    internal double Position { get; set; }

    internal float Gain { get; set; }

    internal float TargetGain { get; set; }

    /// <summary>Clip samples per output sample: the pitch.</summary>
    internal float Step { get; set; }

    internal float TargetStep { get; set; }

    /// <summary>The fade envelope, 0 to 1, and how much it moves per sample (negative once let go).</summary>
    internal float Fade { get; set; }

    internal float FadeStep { get; set; }

    internal bool Released { get; set; }

    public bool IsFinished { get; internal set; }
}
