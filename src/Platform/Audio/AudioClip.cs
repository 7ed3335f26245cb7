namespace StuntDrive.Platform.Audio;

/// <summary>A sound by name; the window host synthesises the samples for each name at start-up.</summary>
public sealed record AudioClip(string Name, float LengthSeconds, bool Loops = false);
