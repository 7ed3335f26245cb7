using StuntDrive.Logic.Core;
using StuntDrive.Platform.Audio;

namespace StuntDrive.Desktop.Audio;

/// <summary>
/// Writes every clip of the game from code, by name: short melodic loops with envelopes for the music, tuned
/// blips and chimes for the interface, an engine hum whose pitch the player's speed raises. A clip name the game
/// does not know gets a soft two-note chime of its length.
/// </summary>
public static class ClipSynthesizer
{
    private const float Beat = 0.5f;

    private static readonly Dictionary<string, Action<SynthBuffer>> Writers = new(StringComparer.Ordinal)
    {
        [GameClips.EngineLoop.Name] = Engine,
        [GameClips.ButtonClick.Name] = b => Click(b, 1600f, 0.035f),
        [GameClips.TypewriterTick.Name] = b => Click(b, 2600f, 0.015f),
        [GameClips.CashChime.Name] = Cash,
        [GameClips.LevelComplete.Name] = Complete,
        [GameClips.LevelFailed.Name] = Failed,
        [GameClips.MusicMenu.Name] = Menu,
        [GameClips.MusicGamePlay.Name] = Drive,
        [GameClips.MusicObjective.Name] = Objective,
        [GameClips.MusicPause.Name] = Pause,
        [GameClips.HazardLoop.Name] = Hazard,
        [GameClips.NitroWhoosh.Name] = Whoosh,
    };

    /// <summary>Whether the clip has a sound of its own (not the fallback chime).</summary>
    public static bool Knows(AudioClip clip) => Writers.ContainsKey(clip.Name);

    public static SynthBuffer Synthesize(AudioClip clip)
    {
        var b = new SynthBuffer(clip.LengthSeconds, clip.Loops);
        (Writers.TryGetValue(clip.Name, out var write) ? write : Chime)(b);
        if (!clip.Loops) b.FadeOut(0.02f);
        b.Normalize(clip.Loops ? 0.6f : 0.8f);
        return b;
    }

    /// <summary>Every clip of the game's catalogue, in its order; the clips are written in parallel.</summary>
    public static SynthBuffer[] SynthesizeAll()
    {
        var all = new SynthBuffer[GameClips.All.Count];
        Parallel.For(0, all.Length, i => all[i] = Synthesize(GameClips.All[i]));
        return all;
    }

    /// <summary>The frequency of a MIDI note number (69 = A 440 Hz).</summary>
    public static float Midi(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    private static void Engine(SynthBuffer b)
    {
        // Whole cycles in one second at 55 Hz, with a four-cylinder pulse, so the hum loops cleanly.
        for (var i = 0; i < b.Samples.Length; i++)
        {
            var t = i / (float)SynthBuffer.SampleRate;
            var x = MathF.Tau * 55f * t;
            var pulse = 0.65f + 0.35f * MathF.Sin(MathF.Tau * 110f * t);
            b.Samples[i] = pulse * (MathF.Sin(x) + 0.5f * MathF.Sin(2 * x) + 0.3f * MathF.Sin(3 * x) + 0.12f * MathF.Sin(5 * x))
                           + 0.08f * MathF.Sin(MathF.Tau * 4f * t) * MathF.Sin(x * 4);
        }
    }

    private static void Click(SynthBuffer b, float frequency, float length)
    {
        b.Note(0f, length, frequency, Waveform.Sine, Envelope.Blip, 1f, frequency * 0.7f);
        b.Noise(0f, 0.004f, Envelope.Blip, 0.25f, 6000f, 6000f);
    }

    private static void Cash(SynthBuffer b)
    {
        b.Note(0f, 0.08f, Midi(88), Waveform.Bell, Envelope.Bell, 0.7f);
        b.Note(0.09f, 0.3f, Midi(95), Waveform.Bell, Envelope.Bell, 0.8f);
        b.Noise(0f, 0.03f, Envelope.Blip, 0.2f, 8000f, 8000f);
    }

    private static void Complete(SynthBuffer b)
    {
        int[] run = [72, 76, 79, 84];
        for (var i = 0; i < run.Length; i++)
            b.Note(i * 0.14f, 0.12f, Midi(run[i]), Waveform.SoftSquare, Envelope.Lead, 0.35f);
        foreach (var n in new[] { 72, 76, 79, 84 })
            b.Note(0.6f, 1.1f, Midi(n), Waveform.Triangle, new Envelope(0.02f, 0.5f, 0.6f, 0.6f), 0.3f);
        b.Note(0.6f, 0.2f, Midi(96), Waveform.Bell, Envelope.Bell, 0.3f);
        b.Note(0.6f, 1.2f, Midi(48), Waveform.SoftSaw, Envelope.Pad, 0.25f);
        b.Echo(3f * Beat / 4f, 0.3f);
    }

    private static void Failed(SynthBuffer b)
    {
        int[] fall = [67, 66, 65];
        for (var i = 0; i < fall.Length; i++)
            b.Note(i * 0.42f, 0.34f, Midi(fall[i]), Waveform.SoftSaw, Envelope.Lead, 0.4f, vibrato: 0.15f);
        b.Note(1.26f, 0.7f, Midi(64), Waveform.SoftSaw, Envelope.Lead, 0.42f, Midi(62), 0.3f);
        b.Note(1.26f, 0.7f, Midi(40), Waveform.Triangle, Envelope.Bass, 0.35f);
    }

    /// <summary>Bright and friendly: C, G, A minor, F with a plucked arpeggio.</summary>
    private static void Menu(SynthBuffer b)
    {
        int[][] chords = [[60, 64, 67], [55, 59, 62], [57, 60, 64], [53, 57, 60]];
        for (var bar = 0; bar < 4; bar++)
        {
            var t0 = bar * 4 * Beat;
            var chord = chords[bar];
            foreach (var n in chord) b.Note(t0, 4 * Beat - 0.3f, Midi(n), Waveform.Triangle, Envelope.Pad, 0.12f);
            for (var beat = 0; beat < 4; beat++)
            {
                b.Note(t0 + beat * Beat, Beat * 0.6f, Midi(chord[0] - 24), Waveform.SoftSaw, Envelope.Bass, 0.28f);
                b.HiHat(t0 + beat * Beat + Beat / 2, 0.08f);
            }
            for (var step = 0; step < 8; step++)
                b.Note(t0 + step * Beat / 2, 0.1f, Midi(chord[step % 3] + 12 + (step == 7 ? 12 : 0)), Waveform.Triangle, Envelope.Pluck, 0.22f);
        }
        b.Echo(3f * Beat / 4f, 0.3f);
    }

    /// <summary>Driving: A minor, F, C, G with kick, snare and a pumping bass.</summary>
    private static void Drive(SynthBuffer b)
    {
        int[] roots = [45, 41, 48, 43];
        int[] lead = [69, 72, 76, 74, 72, 69, 67, 69, 65, 69, 72, 74, 76, 74, 72, 71];
        for (var bar = 0; bar < 4; bar++)
        {
            var t0 = bar * 4 * Beat;
            for (var beat = 0; beat < 4; beat++)
            {
                var t = t0 + beat * Beat;
                b.Kick(t, 0.7f);
                if (beat % 2 == 1) b.Snare(t, 0.35f);
                b.HiHat(t + Beat / 2, 0.1f);
                b.Note(t, Beat * 0.35f, Midi(roots[bar]), Waveform.SoftSaw, Envelope.Bass, 0.3f);
                b.Note(t + Beat / 2, Beat * 0.35f, Midi(roots[bar] + 12), Waveform.SoftSaw, Envelope.Bass, 0.22f);
                b.Note(t, Beat * 0.8f, Midi(lead[bar * 4 + beat]), Waveform.SoftSquare, Envelope.Lead, 0.13f);
            }
        }
    }

    /// <summary>Calm and expectant: D minor 7, G, C major 7, A minor with bells.</summary>
    private static void Objective(SynthBuffer b)
    {
        int[][] chords = [[50, 53, 57, 60], [55, 59, 62, 65], [48, 52, 55, 59], [45, 48, 52, 55]];
        int[] bells = [74, 77, 79, 76];
        for (var bar = 0; bar < 4; bar++)
        {
            var t0 = bar * 4 * Beat;
            foreach (var n in chords[bar]) b.Note(t0, 4 * Beat - 0.2f, Midi(n), Waveform.Triangle, Envelope.Pad, 0.1f);
            b.Note(t0, 4 * Beat - 0.2f, Midi(chords[bar][0] - 12), Waveform.Sine, Envelope.Pad, 0.25f);
            b.Note(t0 + Beat, 0.2f, Midi(bells[bar]), Waveform.Bell, Envelope.Bell, 0.16f);
            b.Note(t0 + 2.5f * Beat, 0.2f, Midi(bells[bar] - 5), Waveform.Bell, Envelope.Bell, 0.12f);
        }
        b.Echo(3f * Beat / 4f, 0.3f);
    }

    /// <summary>Hushed: two long chords, F major 7 and E minor 7, with a soft bell.</summary>
    private static void Pause(SynthBuffer b)
    {
        int[][] chords = [[53, 57, 60, 64], [52, 55, 59, 62]];
        for (var half = 0; half < 2; half++)
        {
            var t0 = half * 8 * Beat;
            foreach (var n in chords[half]) b.Note(t0, 8 * Beat - 0.6f, Midi(n), Waveform.Sine, new Envelope(0.8f, 0.5f, 0.8f, 0.8f), 0.14f);
            for (var k = 0; k < 4; k++) b.Note(t0 + k * 2 * Beat, 0.2f, Midi(chords[half][k] + 24), Waveform.Bell, Envelope.Bell, 0.07f);
        }
        b.Echo(3f * Beat / 4f, 0.3f);
    }

    private static void Hazard(SynthBuffer b)
    {
        b.Note(0f, 0.22f, 880f, Waveform.SoftSquare, Envelope.Lead, 0.4f);
        b.Note(0.5f, 0.22f, 660f, Waveform.SoftSquare, Envelope.Lead, 0.4f);
        for (var i = 0; i < 2; i++) b.Note(i * 0.5f, 0.45f, 110f, Waveform.SoftSaw, Envelope.Bass, 0.2f);
    }

    private static void Whoosh(SynthBuffer b)
    {
        b.Noise(0f, b.Seconds * 0.6f, new Envelope(0.12f, 0.3f, 0.6f, 0.3f), 1f, 400f, 5000f);
        b.Note(0f, b.Seconds * 0.6f, 220f, Waveform.SoftSaw, new Envelope(0.1f, 0.3f, 0.5f, 0.3f), 0.25f, 880f);
    }

    private static void Chime(SynthBuffer b)
    {
        b.Note(0f, MathF.Min(0.2f, b.Seconds * 0.4f), Midi(79), Waveform.Bell, Envelope.Bell, 0.5f);
        b.Note(MathF.Min(0.12f, b.Seconds * 0.3f), MathF.Min(0.3f, b.Seconds * 0.5f), Midi(84), Waveform.Bell, Envelope.Bell, 0.5f);
    }
}
