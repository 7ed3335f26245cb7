namespace StuntDrive.Platform.Audio;

/// <summary>Where sounds are heard: the window host's device, or a recorder for tests.</summary>
public interface IAudioBackend
{
    void Play(AudioSource source, AudioClip clip, bool oneShot);

    void Stop(AudioSource source);

    /// <summary>Applies a source's current volume, mute and pitch to what it is playing.</summary>
    void Update(AudioSource source);
}
