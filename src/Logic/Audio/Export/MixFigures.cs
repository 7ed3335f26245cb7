using System.Globalization;
using StuntDrive.Logic.Audio.Synthesis;
using StuntDrive.Logic.Common;
using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Audio.Dsp;

namespace StuntDrive.Logic.Audio.Export;

/// <summary>
/// How the sound holds together, measured on what was rendered: how far apart the six engines sound at cruise
/// (level-matched 1/3-octave distance, the closest pair), how far the stunt moments strike over the loudest engine
/// at full throttle (each moment's loudest 400 ms at its in-game gain at the default volumes, the quietest moment),
/// how much of a landing's energy lies above 300 Hz, and the true peak of the loudest drives at both sliders'
/// maximum, a crash, a landing and the nitro striking at once.
/// </summary>
public readonly record struct MixFigures(float EnginePairDistanceDb, float MomentsOverEngineLu, float LandingShareAbove300, float TruePeakAtFullSlidersDb)
{
    /// <summary>The full-throttle engine is measured at the top of its run: its last seconds, in the top gears.</summary>
    public const float TopOfRunSeconds = 4f;

    public static MixFigures Of(ClipLibrary clips, IReadOnlyList<SweepRecording> drives, IReadOnlyList<SweepRecording> loudest) => new(
        EnginePairDistance(drives), MomentsOverEngine(clips, drives).Min(static m => m.OverLu), LandingShareAbove(clips, 300f),
        loudest.Max(static d => AudioMeter.Decibels(AudioMeter.TruePeak(d.Samples, false))));

    /// <summary>The closest pair of engines at cruise, dB.</summary>
    public static float EnginePairDistance(IReadOnlyList<SweepRecording> drives) => EnginePairs(drives).Min(static p => p.Db);

    /// <summary>Every pair of engines at cruise and how far apart they sound, dB.</summary>
    public static IEnumerable<(string First, string Second, float Db)> EnginePairs(IReadOnlyList<SweepRecording> drives)
    {
        var cruises = drives.Select(static d => d.SoundOf(SweepPhase.Cruise, SweepSummary.CruiseSettleSeconds)).ToList();
        for (var a = 0; a < cruises.Count; a++)
            for (var b = a + 1; b < cruises.Count; b++)
                yield return (drives[a].Engine.Name, drives[b].Engine.Name, BandEnergy.ThirdOctaveDistance(cruises[a], cruises[b]));
    }

    /// <summary>The loudest engine at the top of its full-throttle run, at the default volume.</summary>
    public static float FullThrottleEngine(IReadOnlyList<SweepRecording> drives) => drives.Max(static d =>
    {
        var run = d.SoundOf(SweepPhase.FullThrottle);
        return AudioMeter.Loudness(run.AsSpan(Math.Max(0, run.Length - (int)(TopOfRunSeconds * Mixer.SampleRate))), false);
    });

    /// <summary>Each moment over the full-throttle engine, LU.</summary>
    public static IEnumerable<(string Moment, float OverLu)> MomentsOverEngine(ClipLibrary clips, IReadOnlyList<SweepRecording> drives)
    {
        var engine = FullThrottleEngine(drives);
        var effects = MenuVolumes.Untouched;
        (string, AudioClip, float)[] moments =
        [
            ("landing", GameClips.Landing, effects * VehicleAudio.KnockLevel),
            ("crash", GameClips.Impact, effects * VehicleAudio.KnockLevel),
            ("nitro", GameClips.NitroWhoosh, effects * VehicleAudio.NitroLevel),
            ("gate", GameClips.GateChime, effects),
            ("full skid", GameClips.TyreSkid, effects * VehicleAudio.SkidLevel),
        ];
        foreach (var (name, clip, gain) in moments) yield return (name, AudioMeter.LoudestMoment(Played(clips, clip, gain)) - engine);
    }

    /// <summary>The share of a landing's energy above a frequency, 0 to 1.</summary>
    public static float LandingShareAbove(ClipLibrary clips, float frequency) =>
        BandEnergy.ShareAbove(Samples(clips, GameClips.Landing), frequency);

    /// <summary>The lines the export ends with.</summary>
    public IEnumerable<string> Lines()
    {
        yield return Line("engine pair distance min dB", EnginePairDistanceDb);
        yield return Line("moments over full-throttle engine min LU", MomentsOverEngineLu);
        yield return Line("landing energy above 300 Hz min %", 100f * LandingShareAbove300);
        yield return Line("true peak at full sliders max dBTP", TruePeakAtFullSlidersDb);
    }

    /// <summary>A clip as the mixer plays it at a gain (a loop for two seconds), through the master bus.</summary>
    private static float[] Played(ClipLibrary clips, AudioClip clip, float gain)
    {
        var mixer = new Mixer();
        mixer.Start(Samples(clips, clip), clip.Loops, 0, gain, 1f, 0f);
        var heard = new float[(int)((clip.Loops ? 2f : clip.LengthSeconds + 0.1f) * Mixer.SampleRate)];
        mixer.Render(heard);
        return heard;
    }

    private static float[] Samples(ClipLibrary clips, AudioClip clip) =>
        clips.TryGet(clip, out var samples) ? samples : throw new InvalidOperationException($"{clip.Name} is not written");

    private static string Line(string name, float value) => $"{name}: {value.ToString("F1", CultureInfo.InvariantCulture)}";
}
