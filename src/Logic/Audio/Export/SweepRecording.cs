using StuntDrive.Platform.Audio.Dsp;

namespace StuntDrive.Logic.Audio.Export;

/// <summary>The scripted drive of one vehicle: the sound it made at 44.1 kHz, its frames, and the deepest gain cut the master limiter made, dB.</summary>
public sealed record SweepRecording(int Vehicle, EngineCharacter Engine, float[] Samples, IReadOnlyList<SweepFrame> Frames, float DeepestLimitingDb)
{
    public IEnumerable<SweepFrame> In(SweepPhase phase) => Frames.Where(f => f.Phase == phase);

    /// <summary>The sound of the frames of one phase (from its second second on when it lasts long enough to settle).</summary>
    public float[] SoundOf(SweepPhase phase, float settleSeconds = 0f)
    {
        var frames = In(phase).ToList();
        if (frames.Count == 0) return [];
        var from = SampleAt(frames[0].Time + settleSeconds);
        var to = SampleAt(frames[^1].Time + EngineSweep.FrameSeconds);
        return Samples[Math.Min(from, to)..to];
    }

    /// <summary>How many times the box changed up in the full-throttle run.</summary>
    public int UpshiftsAtFullThrottle()
    {
        var run = In(SweepPhase.FullThrottle).ToList();
        return run.Zip(run.Skip(1)).Count(static p => p.Second.Gear > p.First.Gear);
    }

    /// <summary>The largest move of any loop's pitch from one frame to the next, semitones.</summary>
    public float LargestPitchStep() => Frames.Zip(Frames.Skip(1))
        .Max(static p => p.First.LayerPitches.Zip(p.Second.LayerPitches).Max(static q => MathF.Abs(Semitones(q.Second / q.First))));

    /// <summary>The furthest any loop played from the speed it was written at while it could be heard, semitones.</summary>
    public float LargestLayerOffset() => Frames
        .SelectMany(static f => f.LayerVolumes.Zip(f.LayerPitches).Where(static l => l.First > 0f).Select(static l => MathF.Abs(Semitones(l.Second))))
        .DefaultIfEmpty(0f).Max();

    private static float Semitones(float rate) => 12f * MathF.Log2(rate);

    private int SampleAt(float seconds) => Math.Clamp((int)(seconds * Mixer.SampleRate), 0, Samples.Length);
}
