using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Audio.Dsp;

namespace StuntDrive.Logic.Audio.Synthesis;

/// <summary>
/// Plays the engine's audio sources through the mixer. A source's own clip fades in over its crossfade and out
/// over its crossfade (at least <see cref="StopFadeSeconds"/>) when stopped or replaced; a resuming source picks
/// its clip up where it last left off. What is asked for before the clips are written starts once they are
/// (one-shots are skipped). Used live by the sound device and offline to render audio to files.
/// </summary>
public sealed class MixerAudioBackend : IAudioBackend
{
    /// <summary>The shortest fade of a stop: long enough that no stop clicks, short enough to sound immediate.</summary>
    public const float StopFadeSeconds = 0.02f;

    /// <summary>A loop starting at once still rises over this, since its first sample need not be silent.</summary>
    private const float LoopStartFadeSeconds = 0.005f;

    private readonly Mixer mixer;
    private readonly ClipLibrary clips;
    private readonly Dictionary<AudioSource, SourceVoices> sources = new();
    private readonly Dictionary<AudioSource, AudioClip> waiting = new();
    private readonly Dictionary<string, double> resumeAt = new(StringComparer.Ordinal);
    private readonly List<AudioSource> starting = new();

    public MixerAudioBackend(Mixer mixer, ClipLibrary clips)
    {
        this.mixer = mixer;
        this.clips = clips;
    }

    public void Play(AudioSource source, AudioClip clip, bool oneShot, float volumeScale)
    {
        if (!clips.TryGet(clip, out var samples))
        {
            if (!oneShot) waiting[source] = clip;
            return;
        }
        var voices = VoicesOf(source);
        var pitch = Pitch(source);
        if (oneShot)
        {
            voices.OneShots.Add((mixer.Start(samples, loops: false, 0, source.AudibleVolume * volumeScale, pitch, 0f), volumeScale));
            return;
        }
        var loops = source.Loop || clip.Loops;
        var start = source.Resumes && resumeAt.TryGetValue(clip.Name, out var at) ? at : 0;
        ReleaseMain(source, voices);
        var fadeIn = MathF.Max(source.Crossfade, loops || start > 0 ? LoopStartFadeSeconds : 0f);
        voices.Main = mixer.Start(samples, loops, start, source.AudibleVolume, pitch, fadeIn);
        voices.MainClip = clip;
    }

    public void Stop(AudioSource source)
    {
        waiting.Remove(source);
        if (!sources.Remove(source, out var voices)) return;
        ReleaseMain(source, voices);
        foreach (var (voice, _) in voices.OneShots) mixer.Release(voice, StopFadeSeconds);
        voices.OneShots.Clear();
    }

    public void Update(AudioSource source)
    {
        if (!sources.TryGetValue(source, out var voices)) return;
        var volume = source.AudibleVolume;
        var pitch = Pitch(source);
        if (voices.Main is { } main) mixer.Change(main, volume, pitch);
        for (var i = voices.OneShots.Count - 1; i >= 0; i--)
        {
            var (voice, scale) = voices.OneShots[i];
            if (voice.IsFinished) voices.OneShots.RemoveAt(i);
            else mixer.Change(voice, volume * scale, pitch);
        }
    }

    /// <summary>Starts what was asked for while the clips were being written, once they are; once per frame.</summary>
    public void Pump()
    {
        if (waiting.Count == 0 || !clips.IsReady) return;
        starting.Clear();
        starting.AddRange(waiting.Keys);
        foreach (var source in starting)
        {
            var clip = waiting[source];
            waiting.Remove(source);
            if (source.IsPlaying) Play(source, clip, oneShot: false, volumeScale: 1f);
        }
    }

    private void ReleaseMain(AudioSource source, SourceVoices voices)
    {
        if (voices.Main is not { } main) return;
        if (source.Resumes && voices.MainClip is { } clip) resumeAt[clip.Name] = mixer.PositionSeconds(main);
        mixer.Release(main, MathF.Max(source.Crossfade, StopFadeSeconds));
        voices.Main = null;
        voices.MainClip = null;
    }

    private SourceVoices VoicesOf(AudioSource source)
    {
        if (!sources.TryGetValue(source, out var voices)) sources[source] = voices = new SourceVoices();
        return voices;
    }

    private static float Pitch(AudioSource source) => float.IsFinite(source.Pitch) ? Math.Clamp(source.Pitch, 0.1f, 4f) : 1f;
}
