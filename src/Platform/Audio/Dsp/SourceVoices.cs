namespace StuntDrive.Platform.Audio.Dsp;

/// <summary>What one source sounds in the mixer: its own clip and its one-shots, each with its share of the source's volume.</summary>
public sealed class SourceVoices
{
    public MixVoice? Main { get; set; }

    public AudioClip? MainClip { get; set; }

    public List<(MixVoice Voice, float Scale)> OneShots { get; } = new();
}
