namespace StuntDrive.Desktop.Audio;

/// <summary>
/// The game's music, at 120 beats a minute. The in-play tune runs twenty bars in five sections (an intro groove,
/// a verse, the verse again with its answer, a bridge, a break and a turnaround back into the intro); the menu,
/// objective and pause tunes are eight bars each, the second four a variation of the first.
/// </summary>
public static class MusicWriter
{
    public const float Beat = 0.5f;
    private const float Bar = 4 * Beat;

    private static readonly int[] Am = [57, 60, 64];
    private static readonly int[] F = [53, 57, 60];
    private static readonly int[] C = [55, 60, 64];
    private static readonly int[] G = [55, 59, 62];
    private static readonly int[] Dm = [57, 62, 65];
    private static readonly int[] E = [56, 59, 64];

    /// <summary>The in-play lead over the verse, its answer and the bridge, a bar a line: (beat, beats held, note).</summary>
    private static readonly (float Beat, float Length, int Note)[][] DriveLead =
    [
        [(0, 1, 69), (1, 0.5f, 72), (1.5f, 1, 76), (2.5f, 0.5f, 74), (3, 1, 72)],
        [(0, 1.5f, 69), (1.5f, 0.5f, 65), (2, 1, 69), (3, 1, 72)],
        [(0, 1, 67), (1, 0.5f, 72), (1.5f, 1.5f, 76), (3, 1, 79)],
        [(0, 2, 74), (2, 1, 71), (3, 1, 67)],
        [(0, 1, 76), (1, 0.5f, 77), (1.5f, 0.5f, 76), (2, 1, 74), (3, 1, 72)],
        [(0, 1, 72), (1, 1, 69), (2, 1, 65), (3, 1, 69)],
        [(0, 0.5f, 67), (0.5f, 0.5f, 69), (1, 1, 72), (2, 1, 76), (3, 1, 79)],
        [(0, 1.5f, 81), (1.5f, 0.5f, 79), (2, 2, 74)],
        [(0, 1.5f, 74), (1.5f, 0.5f, 77), (2, 2, 81)],
        [(0, 1, 76), (1, 1, 72), (2, 2, 69)],
        [(0, 1, 72), (1, 1, 77), (2, 1, 81), (3, 1, 79)],
        [(0, 2, 80), (2, 1, 76), (3, 1, 71)],
    ];

    /// <summary>Bright and friendly: C, G, A minor, F with a plucked arpeggio; the second half adds a whistled tune.</summary>
    public static void Menu(SynthBuffer b)
    {
        int[][] chords = [[60, 64, 67], [55, 59, 62], [57, 60, 64], [53, 57, 60]];
        (float Beat, float Length, int Note)[][] tune =
        [
            [(0, 1, 76), (1, 1, 79), (2, 2, 84)],
            [(0, 1.5f, 83), (1.5f, 0.5f, 81), (2, 2, 79)],
            [(0, 1, 81), (1, 1, 76), (2, 1, 72), (3, 1, 76)],
            [(0, 2, 77), (2, 1, 76), (3, 1, 74)],
        ];
        for (var bar = 0; bar < 8; bar++)
        {
            var t0 = bar * Bar;
            var chord = chords[bar % 4];
            foreach (var n in chord) b.Note(t0, Bar - 0.3f, ClipSynthesizer.Midi(n), Waveform.Triangle, Envelope.Pad, 0.12f);
            for (var beat = 0; beat < 4; beat++)
            {
                b.Note(t0 + beat * Beat, Beat * 0.6f, ClipSynthesizer.Midi(chord[0] - 24), Waveform.SoftSaw, Envelope.Bass, 0.28f);
                b.HiHat(t0 + beat * Beat + Beat / 2, 0.08f);
                if (bar >= 4 && beat % 2 == 0) b.Kick(t0 + beat * Beat, 0.35f);
            }
            for (var step = 0; step < 8; step++)
                b.Note(t0 + step * Beat / 2, 0.1f, ClipSynthesizer.Midi(chord[step % 3] + 12 + (step == 7 ? 12 : 0)), Waveform.Triangle, Envelope.Pluck, 0.22f);
            if (bar >= 4) Melody(b, t0, tune[bar - 4], Waveform.Sine, 0.16f, 0.2f);
        }
        b.Echo(3f * Beat / 4f, 0.3f);
    }

    /// <summary>Driving: A minor, F, C, G with kick, snare and a pumping bass, in sections (see the class).</summary>
    public static void Drive(SynthBuffer b)
    {
        var verse = new[] { Am, F, C, G };
        var bridge = new[] { Dm, Am, F, E };
        for (var bar = 0; bar < 20; bar++)
        {
            var t0 = bar * Bar;
            var chord = bar switch
            {
                < 12 => verse[bar % 4],
                < 16 => bridge[bar - 12],
                < 18 => Am,
                18 => F,
                _ => G,
            };
            var section = bar switch { < 4 => DriveSection.Intro, < 12 => DriveSection.Verse, < 16 => DriveSection.Bridge, < 18 => DriveSection.Break, _ => DriveSection.Turnaround };
            Drums(b, t0, section, bar);
            DriveBass(b, t0, chord[0] - 24, section);
            if (section != DriveSection.Intro || bar >= 2) Pad(b, t0, chord, section == DriveSection.Break ? 0.06f : 0.045f);
            if (section is DriveSection.Break or DriveSection.Intro) Arpeggio(b, t0, chord, section == DriveSection.Break ? 0.16f : 0.1f);
            if (bar is >= 4 and < 16) Melody(b, t0, DriveLead[bar - 4], Waveform.SoftSquare, 0.13f, 0f);
            if (bar is 4 or 12) Crash(b, t0, 0.3f);
            if (bar == 17) b.Noise(t0, Bar, new Envelope(Bar, 0.05f, 1f, 0.05f), 0.18f, 500f, 9000f);
        }
        Melody(b, 18 * Bar, [(0, 0.5f, 72), (1, 0.5f, 72), (2, 0.5f, 74), (3, 1, 76)], Waveform.SoftSquare, 0.12f, 0f);
        Melody(b, 19 * Bar, [(0, 0.5f, 74), (1, 0.5f, 74), (2, 0.5f, 71), (3, 1, 67)], Waveform.SoftSquare, 0.12f, 0f);
    }

    /// <summary>Calm and expectant: D minor 7, G, C major 7, A minor with bells, answered the second time round.</summary>
    public static void Objective(SynthBuffer b)
    {
        int[][] chords = [[50, 53, 57, 60], [55, 59, 62, 65], [48, 52, 55, 59], [45, 48, 52, 55]];
        int[] bells = [74, 77, 79, 76];
        int[] answer = [77, 79, 83, 81];
        for (var bar = 0; bar < 8; bar++)
        {
            var t0 = bar * Bar;
            var chord = chords[bar % 4];
            foreach (var n in chord) b.Note(t0, Bar - 0.2f, ClipSynthesizer.Midi(n), Waveform.Triangle, Envelope.Pad, 0.1f);
            b.Note(t0, Bar - 0.2f, ClipSynthesizer.Midi(chord[0] - 12), Waveform.Sine, Envelope.Pad, 0.25f);
            var bell = bar < 4 ? bells[bar] : answer[bar - 4];
            b.Note(t0 + Beat, 0.2f, ClipSynthesizer.Midi(bell), Waveform.Bell, Envelope.Bell, 0.16f);
            b.Note(t0 + 2.5f * Beat, 0.2f, ClipSynthesizer.Midi(bell - 5), Waveform.Bell, Envelope.Bell, 0.12f);
            if (bar >= 4) b.Note(t0 + 3.5f * Beat, 0.15f, ClipSynthesizer.Midi(bell + 7), Waveform.Bell, Envelope.Bell, 0.08f);
        }
        b.Echo(3f * Beat / 4f, 0.3f);
    }

    /// <summary>Hushed: F major 7, E minor 7, D minor 7 and E minor 7, two bars each, with a soft bell.</summary>
    public static void Pause(SynthBuffer b)
    {
        int[][] chords = [[53, 57, 60, 64], [52, 55, 59, 62], [50, 53, 57, 60], [52, 55, 59, 62]];
        for (var pair = 0; pair < 4; pair++)
        {
            var t0 = pair * 2 * Bar;
            var chord = chords[pair];
            foreach (var n in chord) b.Note(t0, 2 * Bar - 0.6f, ClipSynthesizer.Midi(n), Waveform.Sine, new Envelope(0.8f, 0.5f, 0.8f, 0.8f), 0.14f);
            for (var k = 0; k < 4; k++)
                b.Note(t0 + k * 2 * Beat, 0.2f, ClipSynthesizer.Midi(chord[(k + pair) % 4] + 24), Waveform.Bell, Envelope.Bell, 0.07f);
        }
        b.Echo(3f * Beat / 4f, 0.3f);
    }


    private static void Drums(SynthBuffer b, float t0, DriveSection section, int bar)
    {
        for (var beat = 0; beat < 4; beat++)
        {
            var t = t0 + beat * Beat;
            var kick = section switch
            {
                DriveSection.Intro => bar >= 2 || beat % 2 == 0,
                DriveSection.Break => beat == 0,
                _ => true,
            };
            if (kick) b.Kick(t, 0.7f);
            if (section != DriveSection.Break && beat % 2 == 1) b.Snare(t, 0.35f);
            b.HiHat(t + Beat / 2, section == DriveSection.Bridge ? 0.13f : 0.1f);
            if (section == DriveSection.Break) b.HiHat(t + Beat / 4, 0.05f);
            if (section == DriveSection.Bridge && beat == 3) OpenHat(b, t + Beat / 2, 0.08f);
        }
        if (section == DriveSection.Turnaround && bar == 19)
            for (var step = 0; step < 8; step++) b.Snare(t0 + 2 * Beat + step * Beat / 4, 0.12f + 0.03f * step);
    }

    private static void DriveBass(SynthBuffer b, float t0, int root, DriveSection section)
    {
        for (var beat = 0; beat < 4; beat++)
        {
            var t = t0 + beat * Beat;
            if (section == DriveSection.Break && beat > 0) continue;
            var length = section == DriveSection.Break ? Bar * 0.8f : Beat * 0.35f;
            b.Note(t, length, ClipSynthesizer.Midi(root), Waveform.SoftSaw, Envelope.Bass, 0.3f);
            if (section == DriveSection.Break) continue;
            var up = section == DriveSection.Bridge && beat == 3 ? root + 7 : root + 12;
            b.Note(t + Beat / 2, Beat * 0.35f, ClipSynthesizer.Midi(up), Waveform.SoftSaw, Envelope.Bass, 0.22f);
        }
    }

    private static void Pad(SynthBuffer b, float t0, int[] chord, float gain)
    {
        foreach (var n in chord) b.Note(t0, Bar - 0.25f, ClipSynthesizer.Midi(n), Waveform.SoftSaw, Envelope.Pad, gain);
    }

    private static void Arpeggio(SynthBuffer b, float t0, int[] chord, float gain)
    {
        for (var step = 0; step < 8; step++)
            b.Note(t0 + step * Beat / 2, 0.12f, ClipSynthesizer.Midi(chord[step % 3] + 12), Waveform.Triangle, Envelope.Pluck, gain);
    }

    private static void Melody(SynthBuffer b, float t0, (float Beat, float Length, int Note)[] line, Waveform wave, float gain, float vibrato)
    {
        foreach (var (beat, length, note) in line)
            b.Note(t0 + beat * Beat, length * Beat * 0.9f, ClipSynthesizer.Midi(note), wave, Envelope.Lead, gain, vibrato: vibrato);
    }

    private static void Crash(SynthBuffer b, float t, float gain) => b.Noise(t, 0.05f, new Envelope(0.001f, 1.4f, 0f, 0.3f), gain, 9000f, 4000f);

    private static void OpenHat(SynthBuffer b, float t, float gain) => b.Noise(t, 0.05f, new Envelope(0.001f, 0.22f, 0f, 0.05f), gain, 9500f, 8000f);
}
