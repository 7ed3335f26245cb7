using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Audio;

/// <summary>
/// Plays clips: one at a time with <see cref="Play"/>, overlapping with <see cref="PlayOneShot"/>.
/// A disabled source or one on an inactive object is silent; a source that plays on enable starts again when enabled.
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

    public bool IsPlaying { get; private set; }

    /// <summary>The clip the source plays on its own (not one-shots), from the beginning.</summary>
    public void Play()
    {
        if (Clip is null || !IsLive) return;
        IsPlaying = true;
        playingUntil = Loop || Clip.Loops ? double.MaxValue : Engine.Time.RealNow + Clip.LengthSeconds;
        Engine.Audio.Backend.Play(this, Clip, oneShot: false);
        Engine.Audio.Started(this);
    }

    public void PlayOneShot(AudioClip clip)
    {
        if (!IsLive) return;
        oneShotsUntil = Math.Max(oneShotsUntil, Engine.Time.RealNow + clip.LengthSeconds);
        Engine.Audio.Backend.Play(this, clip, oneShot: true);
        Engine.Audio.Started(this);
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        Engine.Audio.Backend.Stop(this);
    }

    /// <summary>The volume the listener hears: 0 while muted.</summary>
    public float AudibleVolume => Mute ? 0f : volume * Engine.Audio.MasterVolume;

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
