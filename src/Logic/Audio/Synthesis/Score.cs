using StuntDrive.Platform.Audio.Dsp;

namespace StuntDrive.Logic.Audio.Synthesis;

/// <summary>
/// A tune being written into a buffer: its beat (the buffer holds a whole number of bars, so its tempo follows
/// from its length) and its key (notes are written in one key and moved by <paramref name="Transpose"/> semitones).
/// </summary>
public readonly record struct Score(SynthBuffer B, float Beat, int Transpose)
{
    public float Bar => 4f * Beat;

    /// <summary>A tune of <paramref name="bars"/> bars filling the buffer.</summary>
    public static Score Of(SynthBuffer b, int bars, int transpose) => new(b, b.Seconds / (4f * bars), transpose);

    /// <summary>The frequency of a note as written, in the tune's key.</summary>
    public float Midi(int note) => ClipSynthesizer.Midi(note + Transpose);
}
