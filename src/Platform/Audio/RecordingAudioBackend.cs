namespace StuntDrive.Platform.Audio;

/// <summary>A silent backend that records what was played and stopped, for tests and machines without sound.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<PlayedSound> played = new();
    private readonly List<string> stopped = new();

    public IReadOnlyList<PlayedSound> Played => played;

    public IReadOnlyList<string> Stopped => stopped;

    public void Play(AudioSource source, AudioClip clip, bool oneShot, float volumeScale) =>
        played.Add(new PlayedSound(source.Name, clip.Name, oneShot, source.Volume * volumeScale, source.Mute));

    public void Stop(AudioSource source) => stopped.Add(source.Name);

    public void Update(AudioSource source)
    {
    }

    public int CountPlays(string clipName) => played.Count(p => p.ClipName == clipName);

    public void Clear()
    {
        played.Clear();
        stopped.Clear();
    }
}
