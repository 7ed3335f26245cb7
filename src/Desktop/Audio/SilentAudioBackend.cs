using StuntDrive.Platform.Audio;

namespace StuntDrive.Desktop.Audio;

/// <summary>Plays nothing: the game runs on without a sound device.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public void Play(AudioSource source, AudioClip clip, bool oneShot, float volumeScale)
    {
    }

    public void Stop(AudioSource source)
    {
    }

    public void Update(AudioSource source)
    {
    }
}
