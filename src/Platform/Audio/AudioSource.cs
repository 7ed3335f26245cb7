using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Audio;

/// <summary>
/// Plays clips: one at a time with <see cref="Play"/>, overlapping with <see cref="PlayOneShot"/>.
/// A disabled source or one on an inactive object is silent; a source that plays on enable starts again when enabled.
/// Nothing stops dead: a stopped source fades out over a few milliseconds, or over its <see cref="Crossfade"/>.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private float volume = 1f;
    private double playingUntil;
    private double oneShotsUntil;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public bool Mute { get; set; }

    public bool Loop { get; set; }

    public float Pitch { get; set; } = 1f;

    /// <summary>Starts the clip whenever the source becomes active (the vehicle's engine loop, for example).</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>
    /// Seconds over which the source fades in when it starts and out when it stops (0: it starts at once, a loop
    /// rising over a few milliseconds, and stops over a few milliseconds). Music sources overlap this way when the
    /// music changes.
    /// </summary>
    public float Crossfade { get; set; }

    /// <summary>Playing a clip continues it from where a resuming source last stopped it, not from its beginning.</summary>
    public bool Resumes { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>The clip the source plays on its own (not one-shots), from the beginning (see <see cref="Resumes"/>).</summary>
    public void Play()
    {
        if (Clip is null || !IsLive) return;
        IsPlaying = true;
        playingUntil = Loop || Clip.Loops ? double.MaxValue : Engine.Time.RealNow + Clip.LengthSeconds;
        Engine.Audio.Backend.Play(this, Clip, oneShot: false, volumeScale: 1f);
        Engine.Audio.Started(this);
    }

    /// <summary>Plays a clip over whatever the source plays, at <paramref name="volumeScale"/> times the source's volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!IsLive) return;
        oneShotsUntil = Math.Max(oneShotsUntil, Engine.Time.RealNow + clip.LengthSeconds);
        var scale = float.IsFinite(volumeScale) ? Math.Clamp(volumeScale, 0f, 1f) : 0f;
        Engine.Audio.Backend.Play(this, clip, oneShot: true, scale);
        Engine.Audio.Started(this);
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        Engine.Audio.Backend.Stop(this);
    }

    /// <summary>The volume the listener hears: 0 while the source or the whole game is muted.</summary>
    public float AudibleVolume => Mute || Engine.Audio.Muted ? 0f : volume * Engine.Audio.MasterVolume;

    protected override void OnActivated()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDeactivated()
    {
        if (!IsPlaying && oneShotsUntil <= Engine.Time.RealNow) return;
        IsPlaying = false;
        oneShotsUntil = 0;
        Engine.Audio.Backend.Stop(this);
    }

    internal bool RefreshPlaying()
    {
        var now = Engine.Time.RealNow;
        if (IsPlaying && now >= playingUntil) IsPlaying = false;
        return IsPlaying || now < oneShotsUntil;
    }
}
