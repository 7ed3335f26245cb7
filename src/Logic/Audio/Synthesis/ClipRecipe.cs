using StuntDrive.Platform.Audio.Dsp;

namespace StuntDrive.Logic.Audio.Synthesis;

/// <summary>How one clip is written and where it sits in the mix.</summary>
public readonly record struct ClipRecipe(ClipRole Role, Action<SynthBuffer> Write);
