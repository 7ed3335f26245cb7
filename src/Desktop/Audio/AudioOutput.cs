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

    public static AudioOutput Open(GameLog log)
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Warning("No sound device found: the game runs silent.");
            return new AudioOutput(new SilentAudioBackend(), null);
        }
        var device = new RaylibAudioBackend(log);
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
