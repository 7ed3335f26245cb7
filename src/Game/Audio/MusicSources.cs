using StuntDrive.Platform.Audio;

namespace StuntDrive.Logic.Audio;

/// <summary>How every music source of the game plays: across a short cross-fade, and each tune picked up where it stopped.</summary>
public static class MusicSources
{
    public const float CrossfadeSeconds = 0.4f;

    public static AudioSource Prepare(AudioSource source)
    {
        source.Crossfade = CrossfadeSeconds;
        source.Resumes = true;
        return source;
    }
}
