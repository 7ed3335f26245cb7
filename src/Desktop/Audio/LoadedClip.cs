using System.Runtime.InteropServices;
using Raylib_cs;
using StuntDrive.Platform.Audio;

namespace StuntDrive.Desktop.Audio;

/// <summary>
/// One synthesised clip on the device: a sound with a few aliases for overlapping one-shots, and the clip as a
/// WAV kept in native memory from which looping streams are opened (raylib reads streams from that memory).
/// </summary>
public sealed unsafe class LoadedClip : IDisposable
{
    private const int OneShotVoices = 4;
    private static readonly byte[] WavType = ".wav\0"u8.ToArray();
    private readonly Sound sound;
    private readonly List<Sound> aliases = new();
    private readonly Stack<Music> idleStreams = new();
    private readonly List<Music> allStreams = new();
    private readonly byte* wav;
    private readonly int wavLength;
    private int nextAlias;

    public LoadedClip(AudioClip clip, SynthBuffer samples)
    {
        Clip = clip;
        var pcm = samples.ToPcm16();
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = SynthBuffer.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        if (Raylib.IsSoundValid(sound))
            for (var i = 0; i < OneShotVoices; i++) aliases.Add(Raylib.LoadSoundAlias(sound));
        var bytes = WavFile.Encode(pcm, SynthBuffer.SampleRate);
        wavLength = bytes.Length;
        wav = (byte*)NativeMemory.Alloc((nuint)wavLength);
        bytes.CopyTo(new Span<byte>(wav, wavLength));
    }

    public AudioClip Clip { get; }

    /// <summary>The next of the clip's one-shot voices, round robin; false when the device refused the sound.</summary>
    public bool TryNextVoice(out Sound voice)
    {
        voice = default;
        if (aliases.Count == 0) return false;
        voice = aliases[nextAlias];
        nextAlias = (nextAlias + 1) % aliases.Count;
        return true;
    }

    /// <summary>A looping stream of the clip for one source; give it back with <see cref="Return"/>.</summary>
    public Music RentStream()
    {
        if (idleStreams.TryPop(out var music)) return music;
        fixed (byte* type = WavType) music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, wav, wavLength);
        music.Looping = true;
        allStreams.Add(music);
        return music;
    }

    public void Return(Music music)
    {
        Raylib.StopMusicStream(music);
        idleStreams.Push(music);
    }

    public void Dispose()
    {
        foreach (var m in allStreams) Raylib.UnloadMusicStream(m);
        foreach (var a in aliases) Raylib.UnloadSoundAlias(a);
        Raylib.UnloadSound(sound);
        NativeMemory.Free(wav);
    }
}
