using StuntDrive.Platform.Audio.Dsp;

namespace StuntDrive.Logic.Audio.Synthesis;

/// <summary>
/// The game's music, each tune at its own tempo and in its own key (the tempo follows from the clip's length and
/// its bars). The in-play tune runs twenty bars in five sections (an intro groove, a verse, the verse again with
/// its answer, a bridge, a break and a turnaround back into the intro), in three stems: the groove, the lead (which
/// comes in with speed) and the air (heard in flight). The menu tune runs sixteen bars, building up four at a time;
/// the objective and pause tunes are eight bars each, the second four a variation of the first.
/// </summary>
public static class MusicWriter
{
    public const int MenuBars = 16;
    public const int DriveBars = 20;
    public const int ObjectiveBars = 8;
    public const int PauseBars = 8;

    /// <summary>How far the groove's low mids are cut, dB.</summary>
    public const float EngineRoomCutDb = -9f;

    private const int DriveKey = 2;

    private static readonly int[] Am = [57, 60, 64];
    private static readonly int[] F = [53, 57, 60];
    private static readonly int[] C = [55, 60, 64];
    private static readonly int[] G = [55, 59, 62];
    private static readonly int[] Dm = [57, 62, 65];
    private static readonly int[] E = [56, 59, 64];
    private static readonly int[][] Verse = [Am, F, C, G];
    private static readonly int[][] Bridge = [Dm, Am, F, E];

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

    /// <summary>
    /// Bright and friendly, in D at 104 beats a minute: D, A, B minor, G with a plucked arpeggio; the second eight
    /// bars add a whistled tune, the last four answer it an octave up over a walking bass.
    /// </summary>
    public static void Menu(SynthBuffer b)
    {
        var s = Score.Of(b, MenuBars, transpose: 2);
        int[][] chords = [[60, 64, 67], [55, 59, 62], [57, 60, 64], [53, 57, 60]];
        (float Beat, float Length, int Note)[][] tune =
        [
            [(0, 1, 76), (1, 1, 79), (2, 2, 84)],
            [(0, 1.5f, 83), (1.5f, 0.5f, 81), (2, 2, 79)],
            [(0, 1, 81), (1, 1, 76), (2, 1, 72), (3, 1, 76)],
            [(0, 2, 77), (2, 1, 76), (3, 1, 74)],
            [(0, 1, 79), (1, 0.5f, 81), (1.5f, 0.5f, 83), (2, 2, 84)],
            [(0, 1, 86), (1, 1, 83), (2, 2, 79)],
            [(0, 1.5f, 81), (1.5f, 0.5f, 79), (2, 1, 76), (3, 1, 72)],
            [(0, 3, 74), (3, 1, 76)],
        ];
        for (var bar = 0; bar < MenuBars; bar++)
        {
            var t0 = bar * s.Bar;
            var chord = chords[bar % 4];
            foreach (var n in chord) b.Note(t0, s.Bar - 0.3f, s.Midi(n + 12), Waveform.Triangle, Envelope.Pad, 0.1f);
            for (var beat = 0; beat < 4; beat++)
            {
                var walk = bar >= 12 ? chord[beat % 3] - 24 : chord[0] - 24;
                b.Note(t0 + beat * s.Beat, s.Beat * 0.6f, s.Midi(walk), Waveform.SoftSaw, Envelope.Bass, 0.28f);
                b.HiHat(t0 + beat * s.Beat + s.Beat / 2, 0.09f);
                if (bar >= 4 && beat % 2 == 0) b.Kick(t0 + beat * s.Beat, 0.35f);
                if (bar >= 8 && beat % 2 == 1) b.Snare(t0 + beat * s.Beat, 0.12f);
            }
            for (var step = 0; step < 8; step++)
                b.Note(t0 + step * s.Beat / 2, 0.1f, s.Midi(chord[step % 3] + 12 + (step == 7 ? 12 : 0)), Waveform.Triangle, Envelope.Pluck, 0.22f);
            if (bar >= 8) Melody(s, t0, tune[bar % 8], Waveform.Sine, 0.16f, 0.2f);
            if (bar >= 12) Melody(s, t0 + s.Beat / 2, tune[(bar - 8) % 8], Waveform.Triangle, 0.06f, 0f);
        }
        b.Echo(3f * s.Beat / 4f, 0.3f);
    }

    /// <summary>
    /// Driving, in B minor at 132 beats a minute: the groove (drums, a pumping bass and chords voiced above the
    /// engine's band), in sections (see the class). Its lead and its air are their own stems, written to the same bars.
    /// </summary>
    public static void Drive(SynthBuffer b)
    {
        var s = Score.Of(b, DriveBars, DriveKey);
        for (var bar = 0; bar < DriveBars; bar++)
        {
            var t0 = bar * s.Bar;
            var (chord, section) = DriveBar(bar);
            Drums(s, t0, section, bar);
            DriveBass(s, t0, chord[0] - 24, section);
            if (section != DriveSection.Intro || bar >= 2) Pad(s, t0, chord, section == DriveSection.Break ? 0.06f : 0.045f);
            if (bar is 4 or 12) Crash(s, t0, 0.3f);
            if (bar == 17) b.Noise(t0, s.Bar, new Envelope(s.Bar, 0.05f, 1f, 0.05f), 0.18f, 500f, 9000f);
        }
        LeaveTheEngineRoom(b);
    }

    /// <summary>The in-play lead: the arpeggio of the intro and the break, the tune over the verse and bridge, and the turnaround's call.</summary>
    public static void DriveLeadStem(SynthBuffer b)
    {
        var s = Score.Of(b, DriveBars, DriveKey);
        for (var bar = 0; bar < DriveBars; bar++)
        {
            var t0 = bar * s.Bar;
            var (chord, section) = DriveBar(bar);
            if (section is DriveSection.Break or DriveSection.Intro) Arpeggio(s, t0, chord, section == DriveSection.Break ? 0.16f : 0.1f);
            if (bar is >= 4 and < 16) Melody(s, t0, DriveLead[bar - 4], Waveform.SoftSquare, 0.13f, 0f);
        }
        Melody(s, 18 * s.Bar, [(0, 0.5f, 72), (1, 0.5f, 72), (2, 0.5f, 74), (3, 1, 76)], Waveform.SoftSquare, 0.12f, 0f);
        Melody(s, 19 * s.Bar, [(0, 0.5f, 74), (1, 0.5f, 74), (2, 0.5f, 71), (3, 1, 67)], Waveform.SoftSquare, 0.12f, 0f);
        b.Echo(3f * s.Beat / 4f, 0.25f);
    }

    /// <summary>The in-play air: a high shimmer of the chords, running eighths of bells, heard while the car flies.</summary>
    public static void DriveAirStem(SynthBuffer b)
    {
        var s = Score.Of(b, DriveBars, DriveKey);
        for (var bar = 0; bar < DriveBars; bar++)
        {
            var t0 = bar * s.Bar;
            var (chord, _) = DriveBar(bar);
            foreach (var n in chord) b.Note(t0, s.Bar - 0.1f, s.Midi(n + 24), Waveform.Sine, new Envelope(0.3f, 0.3f, 0.8f, 0.4f), 0.05f);
            for (var step = 0; step < 8; step++)
                b.Note(t0 + step * s.Beat / 2, 0.05f, s.Midi(chord[step % 3] + 24 + 12 * (step / 4)), Waveform.Bell, Envelope.Pluck, 0.06f);
            b.Noise(t0, s.Bar, new Envelope(0.5f, 0.5f, 0.6f, 0.5f), 0.03f, 7000f, 9000f);
        }
        b.Echo(3f * s.Beat / 8f, 0.35f);
    }

    /// <summary>Calm and expectant, in E at 88 beats a minute: E minor 7, A, D major 7, B minor with bells, answered the second time round.</summary>
    public static void Objective(SynthBuffer b)
    {
        var s = Score.Of(b, ObjectiveBars, transpose: 2);
        int[][] chords = [[50, 53, 57, 60], [55, 59, 62, 65], [48, 52, 55, 59], [45, 48, 52, 55]];
        int[] bells = [74, 77, 79, 76];
        int[] answer = [77, 79, 83, 81];
        for (var bar = 0; bar < ObjectiveBars; bar++)
        {
            var t0 = bar * s.Bar;
            var chord = chords[bar % 4];
            foreach (var n in chord) b.Note(t0, s.Bar - 0.2f, s.Midi(n + 12), Waveform.Triangle, Envelope.Pad, 0.1f);
            b.Note(t0, s.Bar - 0.2f, s.Midi(chord[0] - 12), Waveform.Sine, Envelope.Pad, 0.25f);
            var bell = bar < 4 ? bells[bar] : answer[bar - 4];
            b.Note(t0 + s.Beat, 0.2f, s.Midi(bell), Waveform.Bell, Envelope.Bell, 0.16f);
            b.Note(t0 + 2.5f * s.Beat, 0.2f, s.Midi(bell - 5), Waveform.Bell, Envelope.Bell, 0.12f);
            if (bar >= 4) b.Note(t0 + 3.5f * s.Beat, 0.15f, s.Midi(bell + 7), Waveform.Bell, Envelope.Bell, 0.08f);
            b.HiHat(t0 + 1.5f * s.Beat, 0.04f);
            b.HiHat(t0 + 3.5f * s.Beat, 0.04f);
        }
        b.Echo(3f * s.Beat / 4f, 0.3f);
    }

    /// <summary>Hushed, in G at 76 beats a minute: G major 7, F sharp minor 7, E minor 7 and F sharp minor 7, two bars each, with a soft bell.</summary>
    public static void Pause(SynthBuffer b)
    {
        var s = Score.Of(b, PauseBars, transpose: 2);
        int[][] chords = [[53, 57, 60, 64], [52, 55, 59, 62], [50, 53, 57, 60], [52, 55, 59, 62]];
        for (var pair = 0; pair < PauseBars / 2; pair++)
        {
            var t0 = pair * 2 * s.Bar;
            var chord = chords[pair % 4];
            foreach (var n in chord) b.Note(t0, 2 * s.Bar - 0.6f, s.Midi(n), Waveform.Sine, new Envelope(0.8f, 0.5f, 0.8f, 0.8f), 0.14f);
            for (var k = 0; k < 4; k++)
                b.Note(t0 + k * 2 * s.Beat, 0.2f, s.Midi(chord[(k + pair) % 4] + 24), Waveform.Bell, Envelope.Bell, 0.07f);
        }
        b.Echo(3f * s.Beat / 4f, 0.3f);
    }

    /// <summary>Each bar of the in-play tune: its chord and its section.</summary>
    private static (int[] Chord, DriveSection Section) DriveBar(int bar)
    {
        int[] chord = bar switch
        {
            < 12 => Verse[bar % 4],
            < 16 => Bridge[bar - 12],
            < 18 => Am,
            18 => F,
            _ => G,
        };
        var section = bar switch { < 4 => DriveSection.Intro, < 12 => DriveSection.Verse, < 16 => DriveSection.Bridge, < 18 => DriveSection.Break, _ => DriveSection.Turnaround };
        return (chord, section);
    }

    /// <summary>The groove steps out of the engine's band: its low mids (where the engines' firing sits) are cut by half.</summary>
    private static void LeaveTheEngineRoom(SynthBuffer b) => b.Filter(Biquad.Peak(170, 0.6, EngineRoomCutDb));

    private static void Drums(Score s, float t0, DriveSection section, int bar)
    {
        var b = s.B;
        for (var beat = 0; beat < 4; beat++)
        {
            var t = t0 + beat * s.Beat;
            var kick = section switch
            {
                DriveSection.Intro => bar >= 2 || beat % 2 == 0,
                DriveSection.Break => beat == 0,
                _ => true,
            };
            if (kick) b.Kick(t, 0.7f);
            if (section != DriveSection.Break && beat % 2 == 1) b.Snare(t, 0.35f);
            b.HiHat(t + s.Beat / 2, section == DriveSection.Bridge ? 0.13f : 0.1f);
            if (section == DriveSection.Break) b.HiHat(t + s.Beat / 4, 0.05f);
            if (section == DriveSection.Bridge && beat == 3) OpenHat(s, t + s.Beat / 2, 0.08f);
        }
        if (section == DriveSection.Turnaround && bar == 19)
            for (var step = 0; step < 8; step++) b.Snare(t0 + 2 * s.Beat + step * s.Beat / 4, 0.12f + 0.03f * step);
    }

    private static void DriveBass(Score s, float t0, int root, DriveSection section)
    {
        var b = s.B;
        for (var beat = 0; beat < 4; beat++)
        {
            var t = t0 + beat * s.Beat;
            if (section == DriveSection.Break && beat > 0) continue;
            var length = section == DriveSection.Break ? s.Bar * 0.8f : s.Beat * 0.35f;
            b.Note(t, length, s.Midi(root), Waveform.SoftSaw, Envelope.Bass, 0.3f);
            if (section == DriveSection.Break) continue;
            var up = section == DriveSection.Bridge && beat == 3 ? root + 7 : root + 12;
            b.Note(t + s.Beat / 2, s.Beat * 0.35f, s.Midi(up), Waveform.SoftSaw, Envelope.Bass, 0.22f);
        }
    }

    private static void Pad(Score s, float t0, int[] chord, float gain)
    {
        var b = s.B;
        foreach (var n in chord) b.Note(t0, s.Bar - 0.25f, s.Midi(n + 12), Waveform.SoftSaw, Envelope.Pad, gain);
    }

    private static void Arpeggio(Score s, float t0, int[] chord, float gain)
    {
        var b = s.B;
        for (var step = 0; step < 8; step++)
            b.Note(t0 + step * s.Beat / 2, 0.12f, s.Midi(chord[step % 3] + 12), Waveform.Triangle, Envelope.Pluck, gain);
    }

    private static void Melody(Score s, float t0, (float Beat, float Length, int Note)[] line, Waveform wave, float gain, float vibrato)
    {
        var b = s.B;
        foreach (var (beat, length, note) in line)
            b.Note(t0 + beat * s.Beat, length * s.Beat * 0.9f, s.Midi(note), wave, Envelope.Lead, gain, vibrato: vibrato);
    }

    private static void Crash(Score s, float t, float gain) => s.B.Noise(t, 0.05f, new Envelope(0.001f, 1.4f, 0f, 0.3f), gain, 9000f, 4000f);

    private static void OpenHat(Score s, float t, float gain) => s.B.Noise(t, 0.05f, new Envelope(0.001f, 0.22f, 0f, 0.05f), gain, 9500f, 8000f);
}
