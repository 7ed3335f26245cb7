using System.Globalization;
using StuntDrive.Logic.Audio.Synthesis;
using StuntDrive.Logic.Cars;
using StuntDrive.Platform.Audio.Dsp;
using StuntDrive.Platform.Logging;

namespace StuntDrive.Logic.Audio.Export;

/// <summary>
/// Renders the game's audio to WAV files without a window or a sound device: every clip as the game plays it,
/// each garage vehicle's scripted drive (see <see cref="EngineSweep"/>), and the first vehicle's drive with the
/// in-play music as a level hears it, and each vehicle's loudest drive (both sliders at their maximum, every
/// moment at once); with a table of each clip's figures and each drive's frames, ending with the mix's figures
/// (see <see cref="MixFigures"/>).
/// </summary>
public static class AudioExport
{
    /// <summary>The levels the bot drives for a listener, and in what: a ramp course in the muscle car, a stunt course in the supercar.</summary>
    private static readonly (int Level, int Vehicle)[] Laps = [(1, 3), (5, 5)];

    private static readonly string[] FrameColumns = ["time", "phase", "speed m/s", "throttle", "grounded", "rpm", "gear", "load", "semitones"];

    public static int Run(string folder, TextWriter output)
    {
        try
        {
            Directory.CreateDirectory(folder);
            Write(folder, output);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            output.WriteLine($"StuntDrive: cannot write audio to '{folder}': {e.Message}");
            return 1;
        }
    }

    /// <summary>A clip's name as a file name: its folders joined by dashes ("music/gameplay" is music-gameplay).</summary>
    public static string FileName(string clipName) =>
        string.Concat(clipName.Select(static c => char.IsAsciiLetterOrDigit(c) ? c : '-'));

    private static void Write(string folder, TextWriter output)
    {
        var written = ClipSynthesizer.SynthesizeAll();
        var table = new List<string> { ClipFigures.Header };
        for (var i = 0; i < written.Length; i++)
        {
            var clip = GameClips.All[i];
            Save(folder, FileName(clip.Name), written[i].Samples);
            table.Add(ClipFigures.Of(clip.Name, ClipSynthesizer.RoleOf(clip), written[i].Samples, clip.Loops).ToString());
        }
        File.WriteAllLines(Path.Combine(folder, "clips.tsv"), table);
        var clips = ClipLibrary.OfGame(Task.FromResult(written), new GameLog());
        var drives = new List<string> { SweepSummary.Header };
        var sweeps = new List<SweepRecording>();
        var loudest = new List<SweepRecording>();
        for (var vehicle = 0; vehicle < VehicleCatalog.GarageCount; vehicle++)
        {
            var sweep = EngineSweep.Record(vehicle, clips);
            Save(folder, $"sweep-{sweep.Engine.Name}", sweep.Samples);
            File.WriteAllLines(Path.Combine(folder, $"sweep-{sweep.Engine.Name}.tsv"), Frames(sweep));
            drives.Add(SweepSummary.Of(sweep).ToString());
            sweeps.Add(sweep);
            var loud = EngineSweep.Record(vehicle, clips, loudest: true);
            Save(folder, $"loudest-{sweep.Engine.Name}", loud.Samples);
            loudest.Add(loud);
        }
        File.WriteAllLines(Path.Combine(folder, "sweeps.tsv"), drives);
        Save(folder, "mix-level", EngineSweep.Record(0, clips, music: true).Samples);
        foreach (var (level, vehicle) in Laps) Save(folder, $"lap-level{level + 1}-{EngineCharacters.For(vehicle).Name}", BotLap.Record(level, vehicle, clips));
        foreach (var line in table.Concat(drives)) output.WriteLine(line);
        foreach (var (first, second, db) in MixFigures.EnginePairs(sweeps))
            output.WriteLine(FormattableString.Invariant($"{first} and {second} at cruise apart dB: {db:F1}"));
        foreach (var (moment, over) in MixFigures.MomentsOverEngine(clips, sweeps))
            output.WriteLine(FormattableString.Invariant($"{moment} over full-throttle engine LU: {over:F1}"));
        output.WriteLine(FormattableString.Invariant($"master limiter deepest cut at full sliders dB: {loudest.Min(static d => d.DeepestLimitingDb):F1}"));
        output.WriteLine($"Wrote {written.Length} clips and {2 * VehicleCatalog.GarageCount + 1} drives to {Path.GetFullPath(folder)}");
        foreach (var line in MixFigures.Of(clips, sweeps, loudest).Lines()) output.WriteLine(line);
    }

    private static void Save(string folder, string name, float[] samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < pcm.Length; i++) pcm[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        File.WriteAllBytes(Path.Combine(folder, name + ".wav"), WavFile.Encode(pcm, Mixer.SampleRate));
    }

    private static IEnumerable<string> Frames(SweepRecording sweep)
    {
        var layers = Enum.GetValues<EngineLayer>().Select(EngineLayers.FileName).ToArray();
        yield return string.Join('\t', FrameColumns.Concat(layers.Select(static l => l + " vol")).Concat(layers.Select(static l => l + " pitch")));
        foreach (var f in sweep.Frames)
            yield return string.Join('\t', new object[] { f.Time, f.Phase, f.Speed, f.Throttle, f.Grounded, f.Rpm, f.Gear, f.Load, f.Semitones(sweep.Engine) }
                .Concat(f.LayerVolumes.Cast<object>()).Concat(f.LayerPitches.Cast<object>())
                .Select(static v => v is float x ? x.ToString("0.###", CultureInfo.InvariantCulture) : v.ToString()));
    }
}
