namespace StuntDrive.Platform.Audio;

/// <summary>One sound the recording backend heard: which source, which clip, and whether it overlapped.</summary>
public readonly record struct PlayedSound(string SourceName, string ClipName, bool OneShot, float Volume, bool Muted);
