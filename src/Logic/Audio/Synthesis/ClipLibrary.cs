using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Audio.Dsp;
using StuntDrive.Platform.Logging;

namespace StuntDrive.Logic.Audio.Synthesis;

/// <summary>
/// The samples of every clip by name, once the catalogue has been written (it is written in the background while
/// the window opens). A clip outside the catalogue is written when first asked for, as a chime of its length.
/// </summary>
public sealed class ClipLibrary
{
    private readonly Dictionary<string, float[]> samples = new(StringComparer.Ordinal);
    private readonly Task<IReadOnlyDictionary<string, float[]>> catalogue;
    private readonly GameLog log;
    private bool loaded;

    /// <param name="catalogue">Samples by clip name, being written.</param>
    public ClipLibrary(Task<IReadOnlyDictionary<string, float[]>> catalogue, GameLog log)
    {
        this.catalogue = catalogue;
        this.log = log;
    }

    /// <summary>The game's catalogue: the clips of <see cref="GameClips.All"/> in its order (see <see cref="ClipSynthesizer.SynthesizeAll"/>).</summary>
    public static ClipLibrary OfGame(Task<SynthBuffer[]> written, GameLog log) =>
        new(written.ContinueWith(static t => (IReadOnlyDictionary<string, float[]>)GameClips.All
            .Select(static (clip, i) => (clip.Name, i)).ToDictionary(static c => c.Name, c => t.Result[c.i].Samples, StringComparer.Ordinal),
            TaskContinuationOptions.ExecuteSynchronously), log);

    /// <summary>Whether the catalogue is written; false while it is not.</summary>
    public bool IsReady
    {
        get
        {
            if (loaded) return true;
            if (!catalogue.IsCompleted) return false;
            foreach (var (name, clip) in catalogue.Result) samples[name] = clip;
            loaded = true;
            return true;
        }
    }

    /// <summary>The clip's samples; false while the catalogue is still being written.</summary>
    public bool TryGet(AudioClip clip, out float[] clipSamples)
    {
        clipSamples = [];
        if (!IsReady) return false;
        if (!samples.TryGetValue(clip.Name, out var found))
        {
            log.Info($"Sound \"{clip.Name}\" has no tune of its own; it plays as a chime.");
            samples[clip.Name] = found = ClipSynthesizer.Synthesize(clip).Samples;
        }
        clipSamples = found;
        return true;
    }
}
