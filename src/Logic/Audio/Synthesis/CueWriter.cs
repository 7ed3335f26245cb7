/*
 * Writes the short cues as layered notes and bursts of noise, at times in seconds from the
 * buffer's start. ClipSynthesizer picks a method by clip name, hands it a buffer of the clip's
 * length, then masters the result to its role's loudness. The gains here therefore balance the
 * layers within a cue rather than set its final level.
 */
using StuntDrive.Platform.Audio.Dsp;

namespace StuntDrive.Logic.Audio.Synthesis;

/// <summary>The short sounds of the interface and the course: clicks, ticks, chimes and the end-of-level jingles.</summary>
public static class CueWriter
{
    public static void Click(SynthBuffer b, float frequency, float length)
    {
        // The pitch falls to 0.7 of its start, so the button's 1600 Hz ends at 1120 Hz.
        b.Note(0f, length, frequency, Waveform.Sine, Envelope.Blip, 1f, frequency * 0.7f);
        b.Noise(0f, 0.004f, Envelope.Blip, 0.25f, 6000f, 6000f);
    }

    public static void Cash(SynthBuffer b)
    {
        b.Note(0f, 0.08f, ClipSynthesizer.Midi(88), Waveform.Bell, Envelope.Bell, 0.7f);
        b.Note(0.09f, 0.3f, ClipSynthesizer.Midi(95), Waveform.Bell, Envelope.Bell, 0.8f);
        b.Noise(0f, 0.03f, Envelope.Blip, 0.2f, 8000f, 8000f);
    }

    /// <summary>A gate passed: two bells a fifth apart over a soft octave, with a sparkle.</summary>
    public static void Gate(SynthBuffer b)
    {
        b.Note(0f, 0.1f, ClipSynthesizer.Midi(81), Waveform.Bell, Envelope.Bell, 0.6f);
        b.Note(0.08f, 0.35f, ClipSynthesizer.Midi(88), Waveform.Bell, Envelope.Bell, 0.7f);
        b.Note(0.08f, 0.3f, ClipSynthesizer.Midi(76), Waveform.Triangle, new Envelope(0.005f, 0.4f, 0f, 0.2f), 0.25f);
        b.Noise(0.08f, 0.02f, new Envelope(0.002f, 0.15f, 0f, 0.05f), 0.08f, 10000f, 10000f);
        b.Echo(0.12f, 0.25f);
    }

    public static void Complete(SynthBuffer b)
    {
        int[] run = [72, 76, 79, 84];
        for (var i = 0; i < run.Length; i++)
            b.Note(i * 0.14f, 0.12f, ClipSynthesizer.Midi(run[i]), Waveform.SoftSquare, Envelope.Lead, 0.35f);
        // The run's last note starts at 0.42 s and is held to 0.54 s, so the same four notes
        // return together at 0.6 s as a chord.
        foreach (var n in run)
            b.Note(0.6f, 1.1f, ClipSynthesizer.Midi(n), Waveform.Triangle, new Envelope(0.02f, 0.5f, 0.6f, 0.6f), 0.3f);
        b.Note(0.6f, 0.2f, ClipSynthesizer.Midi(96), Waveform.Bell, Envelope.Bell, 0.3f);
        b.Note(0.6f, 1.2f, ClipSynthesizer.Midi(48), Waveform.SoftSaw, Envelope.Pad, 0.25f);
        b.Echo(0.375f, 0.3f);
    }

    public static void Failed(SynthBuffer b)
    {
        int[] fall = [67, 66, 65];
        for (var i = 0; i < fall.Length; i++)
            b.Note(i * 0.42f, 0.34f, ClipSynthesizer.Midi(fall[i]), Waveform.SoftSaw, Envelope.Lead, 0.4f, vibrato: 0.15f);
        // Falls on the run's fourth step, 3 × 0.42 = 1.26 s, so it must move if that spacing
        // changes.
        b.Note(1.26f, 0.7f, ClipSynthesizer.Midi(64), Waveform.SoftSaw, Envelope.Lead, 0.42f, ClipSynthesizer.Midi(62), 0.3f);
        b.Note(1.26f, 0.7f, ClipSynthesizer.Midi(40), Waveform.Triangle, Envelope.Bass, 0.35f);
    }

    /// <summary>The sound of a clip the game has no tune for: a soft two-note chime of its length.</summary>
    public static void Chime(SynthBuffer b)
    {
        // Times shrink with short clips: at 0.2 s the first note is held to 0.08 s and the second
        // from 0.06 to 0.16 s.
        b.Note(0f, MathF.Min(0.2f, b.Seconds * 0.4f), ClipSynthesizer.Midi(79), Waveform.Bell, Envelope.Bell, 0.5f);
        b.Note(MathF.Min(0.12f, b.Seconds * 0.3f), MathF.Min(0.3f, b.Seconds * 0.5f), ClipSynthesizer.Midi(84), Waveform.Bell, Envelope.Bell, 0.5f);
    }

    public static void Hazard(SynthBuffer b)
    {
        b.Note(0f, 0.22f, 880f, Waveform.SoftSquare, Envelope.Lead, 0.4f);
        b.Note(0.5f, 0.22f, 660f, Waveform.SoftSquare, Envelope.Lead, 0.4f);
        // 110 Hz lies under both tones as a shared fundamental: 880 is eight times it, 660 six.
        for (var i = 0; i < 2; i++) b.Note(i * 0.5f, 0.45f, 110f, Waveform.SoftSaw, Envelope.Bass, 0.2f);
    }
}
