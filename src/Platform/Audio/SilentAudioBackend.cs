namespace StuntDrive.Platform.Audio;

/// <summary>Plays and keeps nothing: the game runs on without a sound device, and headless drives measure the game alone.</summary>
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
