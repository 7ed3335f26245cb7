namespace StuntDrive.Platform.Audio;

/// <summary>One sound the recording backend heard: which source, which clip, whether it overlapped, and how loud it started.</summary>
public readonly record struct PlayedSound(string SourceName, string ClipName, bool OneShot, float Volume, bool Muted);
