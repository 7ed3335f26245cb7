using StuntDrive.Desktop.Audio;
using StuntDrive.Platform;
using StuntDrive.Platform.App;
using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Logging;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Settings;

namespace StuntDrive.Desktop.Tests.Audio;

/// <summary>An engine whose sources play through the mixer, rendered frame by frame, with test tones for clips.</summary>
internal sealed class MixerRig
{
    public const float FrameSeconds = 1f / 60f;
    private readonly List<float> heard = new();
    private readonly float[] block = new float[(int)MathF.Round(FrameSeconds * Mixer.SampleRate)];
    private Scene scene = null!;

    public MixerRig(IReadOnlyDictionary<string, float[]> clips) : this(Task.FromResult(clips))
    {
    }

    public MixerRig(Task<IReadOnlyDictionary<string, float[]>> clips)
    {
        Backend = new MixerAudioBackend(Mixer, new ClipLibrary(clips, new GameLog()));
        Engine = new Engine(new SettingsStore(), Backend, new RecordingUrlLauncher());
        Engine.Scenes.Register("Rig", built => scene = built);
        Engine.Scenes.LoadNow("Rig");
        Engine.RunFrame(FrameSeconds);
    }

    public Mixer Mixer { get; } = new();

    public MixerAudioBackend Backend { get; }

    public Engine Engine { get; }

    /// <summary>Everything rendered so far.</summary>
    public float[] Heard => heard.ToArray();

    /// <summary>The sample the next render starts at.</summary>
    public int Now => heard.Count;

    /// <summary>A loop that holds a whole number of cycles of a sine, so it repeats seamlessly.</summary>
    public static float[] Tone(float frequency, float amplitude = 0.5f, float seconds = 1f) =>
        Enumerable.Range(0, (int)(seconds * Mixer.SampleRate))
            .Select(i => amplitude * MathF.Sin(MathF.Tau * frequency * i / Mixer.SampleRate)).ToArray();

    public static AudioClip Loop(string name, float seconds = 1f) => new(name, seconds, Loops: true);

    public AudioSource Source(string name, Action<AudioSource>? setUp = null)
    {
        var source = new AudioSource { Loop = true };
        setUp?.Invoke(source);
        return scene.CreateObject(name).AddComponent(source);
    }

    /// <summary>Runs frames of the engine, rendering each frame's sound after it.</summary>
    public void Render(float seconds)
    {
        for (var f = 0; f < (int)MathF.Round(seconds / FrameSeconds); f++)
        {
            Engine.RunFrame(FrameSeconds);
            Backend.Pump();
            Mixer.Render(block);
            heard.AddRange(block);
        }
    }

    /// <summary>The amplitude of one frequency over a stretch of what was heard (its share of a sine of that size).</summary>
    public float AmplitudeAt(float frequency, int from, int length)
    {
        var s = Heard;
        double re = 0, im = 0;
        for (var i = from; i < from + length; i++)
        {
            var a = 2 * Math.PI * frequency * i / Mixer.SampleRate;
            re += s[i] * Math.Cos(a);
            im += s[i] * Math.Sin(a);
        }
        return (float)(2 * Math.Sqrt(re * re + im * im) / length);
    }

    /// <summary>The largest sample in a stretch of what was heard.</summary>
    public float PeakIn(int from, int length) => AudioMeter.Peak(Heard.AsSpan(from, length));
}
