using Raylib_cs;

namespace StuntDrive.Desktop.Audio;

/// <summary>What one source is playing on the device: a looping stream or a sound, and its one-shots.</summary>
public sealed class SourceVoice
{
    public LoadedClip? MainClip { get; set; }

    public Music? Stream { get; set; }

    public Sound? Sound { get; set; }

    public List<Sound> OneShots { get; } = new();
}
