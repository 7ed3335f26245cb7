using Raylib_cs;
using StuntDrive.Logic.Core;
using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Logging;

namespace StuntDrive.Desktop.Audio;

/// <summary>
/// Plays the engine's audio sources on the sound device. Every clip of the game is synthesised at start-up while
/// the window opens (what starts playing before that begins once the clips are ready; one-shots are skipped);
/// loops (and sources set to loop) stream seamlessly with their own volume and pitch, one-shots overlap.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly GameLog log;
    private readonly Dictionary<string, LoadedClip> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<AudioSource, SourceVoice> voices = new();
    private readonly Dictionary<AudioSource, AudioClip> waiting = new();
    private readonly Task<SynthBuffer[]> synthesis;
    private bool loadedCatalogue;

    /// <param name="synthesis">The catalogue's clips being written (see <see cref="ClipSynthesizer.SynthesizeAll"/>).</param>
    public RaylibAudioBackend(GameLog log, Task<SynthBuffer[]> synthesis)
    {
        this.log = log;
        this.synthesis = synthesis;
    }

    public void Play(AudioSource source, AudioClip clip, bool oneShot)
    {
        if (!TryFinishLoading())
        {
            if (!oneShot) waiting[source] = clip;
            return;
        }
        var loaded = Load(clip);
        var voice = VoiceOf(source);
        if (oneShot)
        {
            if (!loaded.TryNextVoice(out var shot)) return;
            Apply(shot, source);
            Raylib.PlaySound(shot);
            voice.OneShots.Remove(shot);
            voice.OneShots.Add(shot);
            return;
        }
        StopMain(voice);
        voice.MainClip = loaded;
        if (source.Loop || clip.Loops)
        {
            var stream = loaded.RentStream();
            voice.Stream = stream;
            Apply(stream, source);
            Raylib.PlayMusicStream(stream);
        }
        else if (loaded.TryNextVoice(out var sound))
        {
            voice.Sound = sound;
            Apply(sound, source);
            Raylib.PlaySound(sound);
        }
    }

    public void Stop(AudioSource source)
    {
        waiting.Remove(source);
        if (!voices.TryGetValue(source, out var voice)) return;
        StopMain(voice);
        foreach (var shot in voice.OneShots) Raylib.StopSound(shot);
        voice.OneShots.Clear();
        voices.Remove(source);
    }

    public void Update(AudioSource source)
    {
        if (!voices.TryGetValue(source, out var voice)) return;
        if (voice.Stream is { } stream) Apply(stream, source);
        if (voice.Sound is { } sound) Apply(sound, source);
        foreach (var shot in voice.OneShots) Apply(shot, source);
    }

    /// <summary>Feeds every playing stream; once per frame. Starts what was asked for while the clips were being written.</summary>
    public void Pump()
    {
        if (waiting.Count > 0 && TryFinishLoading()) StartWaiting();
        foreach (var voice in voices.Values)
            if (voice.Stream is { } stream) Raylib.UpdateMusicStream(stream);
    }

    public void Dispose()
    {
        foreach (var voice in voices.Values) StopMain(voice);
        voices.Clear();
        foreach (var clip in clips.Values) clip.Dispose();
        clips.Clear();
    }

    /// <summary>Puts the synthesised clips on the device once they are written; false while they are not.</summary>
    private bool TryFinishLoading()
    {
        if (loadedCatalogue) return true;
        if (!synthesis.IsCompleted) return false;
        var written = synthesis.Result;
        for (var i = 0; i < written.Length; i++) clips[GameClips.All[i].Name] = new LoadedClip(GameClips.All[i], written[i]);
        loadedCatalogue = true;
        return true;
    }

    private void StartWaiting()
    {
        foreach (var (source, clip) in waiting.ToArray())
            if (source.IsPlaying) Play(source, clip, oneShot: false);
        waiting.Clear();
    }

    private LoadedClip Load(AudioClip clip)
    {
        if (clips.TryGetValue(clip.Name, out var loaded)) return loaded;
        log.Info($"Sound \"{clip.Name}\" has no tune of its own; it plays as a chime.");
        loaded = new LoadedClip(clip, ClipSynthesizer.Synthesize(clip));
        clips[clip.Name] = loaded;
        return loaded;
    }

    private SourceVoice VoiceOf(AudioSource source)
    {
        if (!voices.TryGetValue(source, out var voice)) voices[source] = voice = new SourceVoice();
        return voice;
    }

    private static void StopMain(SourceVoice voice)
    {
        if (voice.Stream is { } stream) voice.MainClip?.Return(stream);
        if (voice.Sound is { } sound) Raylib.StopSound(sound);
        voice.Stream = null;
        voice.Sound = null;
        voice.MainClip = null;
    }

    private static float Pitch(AudioSource source) => float.IsFinite(source.Pitch) ? Math.Clamp(source.Pitch, 0.1f, 4f) : 1f;

    private static void Apply(Music music, AudioSource source)
    {
        Raylib.SetMusicVolume(music, source.AudibleVolume);
        Raylib.SetMusicPitch(music, Pitch(source));
    }

    private static void Apply(Sound sound, AudioSource source)
    {
        Raylib.SetSoundVolume(sound, source.AudibleVolume);
        Raylib.SetSoundPitch(sound, Pitch(source));
    }
}
