using StuntDrive.Platform.Audio;

namespace StuntDrive.Logic.Audio;

/// <summary>
/// How the game's music sources play: every change across a short cross-fade. The menus pick each tune up where
/// the previous menu left it; in play every panel's music starts from its beginning.
/// </summary>
public static class MusicSources
{
    public const float CrossfadeSeconds = 0.4f;

    public static AudioSource ForMenus(AudioSource source) => Prepare(source, resumes: true);

    public static AudioSource ForPlay(AudioSource source) => Prepare(source, resumes: false);

    private static AudioSource Prepare(AudioSource source, bool resumes)
    {
        source.Crossfade = CrossfadeSeconds;
        source.Resumes = resumes;
        return source;
    }
}
