namespace StuntDrive.Platform.Audio;

/// <summary>Where sounds are heard: the window host's device, or a recorder for tests.</summary>
public interface IAudioBackend
{
    /// <summary>Starts a clip on a source: its own clip, or an overlapping one-shot at a share of its volume.</summary>
    void Play(AudioSource source, AudioClip clip, bool oneShot, float volumeScale);

    /// <summary>Stops what the source plays, its one-shots too.</summary>
    void Stop(AudioSource source);

    /// <summary>Applies a source's current volume, mute and pitch to what it is playing.</summary>
    void Update(AudioSource source);
}
