namespace StuntDrive.Platform.Audio;

/// <summary>Keeps the playing sources in step with the backend once per frame.</summary>
public sealed class AudioSystem
{
    /// <summary>Room for every source a scene plays at once, so starting one allocates nothing.</summary>
    private readonly List<AudioSource> playing = new(64);

    internal AudioSystem(IAudioBackend backend) => Backend = backend;

    public IAudioBackend Backend { get; }

    /// <summary>Scales every volume (the window's master volume); 1 by default.</summary>
    public float MasterVolume { get; set; } = 1f;

    /// <summary>Silences every source while the player looks away (the window has lost the focus); they play on unheard.</summary>
    public bool Muted { get; set; }

    internal void Started(AudioSource source)
    {
        if (!playing.Contains(source)) playing.Add(source);
    }

    internal void Sync()
    {
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            var s = playing[i];
            if (!s.RefreshPlaying()) { playing.RemoveAt(i); continue; }
            Backend.Update(s);
        }
    }
}
