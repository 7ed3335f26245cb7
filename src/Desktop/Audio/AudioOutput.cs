using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using StuntDrive.Logic.Audio.Synthesis;
using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Audio.Dsp;
using StuntDrive.Platform.Logging;

namespace StuntDrive.Desktop.Audio;

/// <summary>
/// The sound device and the backend the engine plays through: one 44.1 kHz stream that the device's thread fills
/// from the game's mixer whenever it needs more. Silent, with one log line, without a device.
/// </summary>
public sealed unsafe class AudioOutput : IDisposable
{
    /// <summary>The mixer the device's thread reads (the device calls back with no context of its own).</summary>
    private static Mixer? heard;

    private readonly MixerAudioBackend? mixing;
    private readonly AudioStream stream;

    private AudioOutput(IAudioBackend backend, MixerAudioBackend? mixing, AudioStream stream)
    {
        Backend = backend;
        this.mixing = mixing;
        this.stream = stream;
    }

    public IAudioBackend Backend { get; }

    /// <param name="synthesis">The clips being written meanwhile; they sound as soon as they are done.</param>
    public static AudioOutput Open(GameLog log, Task<SynthBuffer[]> synthesis)
    {
        AlsaMessages.Silence();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Warning("No sound device found: the game runs silent.");
            return new AudioOutput(new SilentAudioBackend(), null, default);
        }
        var mixer = new Mixer();
        var backend = new MixerAudioBackend(mixer, ClipLibrary.OfGame(synthesis, log));
        var stream = Raylib.LoadAudioStream(Mixer.SampleRate, 32, 1);
        heard = mixer;
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        return new AudioOutput(backend, backend, stream);
    }

    /// <summary>Starts what waited for the clips to be written; once per frame.</summary>
    public void Pump() => mixing?.Pump();

    public void Dispose()
    {
        if (mixing is null) return;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        heard = null;
        Raylib.CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        try
        {
            if (heard is { } mixer) mixer.Render(output);
            else output.Clear();
        }
        catch (Exception)
        {
            // Nothing may leave the device's thread: a failed stretch is silence.
            output.Clear();
        }
    }
}
