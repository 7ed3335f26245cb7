using Raylib_cs;
using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Logging;

namespace StuntDrive.Desktop.Audio;

/// <summary>The sound device and the backend the engine plays through; silent, with one log line, without a device.</summary>
public sealed class AudioOutput : IDisposable
{
    private readonly RaylibAudioBackend? device;

    private AudioOutput(IAudioBackend backend, RaylibAudioBackend? device)
    {
        Backend = backend;
        this.device = device;
    }

    public IAudioBackend Backend { get; }

    /// <param name="synthesis">The clips being written meanwhile; they go on the device as soon as they are done.</param>
    public static AudioOutput Open(GameLog log, Task<SynthBuffer[]> synthesis)
    {
        AlsaMessages.Silence();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Warning("No sound device found: the game runs silent.");
            return new AudioOutput(new SilentAudioBackend(), null);
        }
        var device = new RaylibAudioBackend(log, synthesis);
        return new AudioOutput(device, device);
    }

    /// <summary>Keeps the streamed loops fed; once per frame.</summary>
    public void Pump() => device?.Pump();

    public void Dispose()
    {
        if (device is null) return;
        device.Dispose();
        Raylib.CloseAudioDevice();
    }
}
