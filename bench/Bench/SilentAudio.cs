using StuntDrive.Platform.Audio;

namespace StuntDrive.Bench;

/// <summary>Sound that goes nowhere and keeps nothing: the benchmarks measure the game, not the tests' recorder of what played.</summary>
public sealed class SilentAudio : IAudioBackend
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
