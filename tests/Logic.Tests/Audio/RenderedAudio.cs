using StuntDrive.Logic.Audio;
using StuntDrive.Logic.Audio.Export;
using StuntDrive.Logic.Audio.Synthesis;
using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Audio.Dsp;
using StuntDrive.Platform.Logging;
using Xunit;

namespace StuntDrive.Logic.Tests.Audio;

/// <summary>The game's clips and the garage's scripted drives, rendered once for all the tests that measure them.</summary>
internal static class RenderedAudio
{
    private static readonly Lazy<SynthBuffer[]> Catalogue = new(ClipSynthesizer.SynthesizeAll);
    private static readonly Lazy<SweepRecording>[] Sweeps =
        Enumerable.Range(0, 6).Select(static v => new Lazy<SweepRecording>(() => EngineSweep.Record(v, Library()))).ToArray();

    public static float[] Of(AudioClip clip) => Catalogue.Value[IndexOf(clip)].Samples;

    public static ClipLibrary Library() => ClipLibrary.OfGame(Task.FromResult(Catalogue.Value), new GameLog());

    /// <summary>A garage vehicle's scripted drive (only from tests in the "Process" collection: it uses the game's selections).</summary>
    public static SweepRecording Sweep(int vehicle) => Sweeps[vehicle].Value;

    public static AudioClip Clip(string name) => GameClips.All.Single(c => c.Name == name);

    public static TheoryData<string> ClipNames()
    {
        var data = new TheoryData<string>();
        foreach (var clip in GameClips.All) data.Add(clip.Name);
        return data;
    }

    private static int IndexOf(AudioClip clip)
    {
        for (var i = 0; i < GameClips.All.Count; i++)
            if (GameClips.All[i] == clip) return i;
        throw new ArgumentException($"{clip.Name} is not in the game's catalogue", nameof(clip));
    }
}
