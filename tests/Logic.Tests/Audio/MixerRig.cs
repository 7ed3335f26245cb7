using StuntDrive.Logic.Audio.Export;
using StuntDrive.Logic.Audio.Synthesis;
using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Audio.Dsp;
using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Logging;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Tests.Audio;

/// <summary>An engine whose sources play through the mixer, rendered frame by frame, with test tones for clips.</summary>
internal sealed class MixerRig
{
    public const float FrameSeconds = 1f / 60f;
    private readonly OfflineListener ear;
    private Scene scene = null!;

    public MixerRig(IReadOnlyDictionary<string, float[]> clips) : this(Task.FromResult(clips))
    {
    }

    public MixerRig(Task<IReadOnlyDictionary<string, float[]>> clips)
    {
        ear = new OfflineListener(new ClipLibrary(clips, new GameLog()), FrameSeconds);
        Engine = new HeadlessHost(compose: services => services.Set<IAudioBackend>(ear.Backend)).Engine;
        Engine.Scenes.Register("Rig", built => scene = built);
        Engine.Scenes.LoadNow("Rig");
        Engine.RunFrame(FrameSeconds);
    }

    public Engine Engine { get; }

    /// <summary>Everything rendered so far.</summary>
    public float[] Heard => ear.Heard;

    /// <summary>The sample the next render starts at.</summary>
    public int Now => ear.Now;

    /// <summary>A loop that holds a whole number of cycles of a sine, so it repeats seamlessly.</summary>
    public static float[] Tone(float frequency, float amplitude = 0.5f, float seconds = 1f) =>
        Enumerable.Range(0, (int)(seconds * Mixer.SampleRate))
            .Select(i => amplitude * MathF.Sin(MathF.Tau * frequency * i / Mixer.SampleRate)).ToArray();

    public static AudioClip Loop(string name, float seconds = 1f) => new(name, seconds, Loops: true);

    /// <summary>Loads another scene at once (the rig's sources go with the old one); its builder adds its own.</summary>
    public void Load(string name, Action<Scene> build)
    {
        Engine.Scenes.Register(name, built =>
        {
            scene = built;
            build(built);
        });
        Engine.Scenes.LoadNow(name);
    }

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
            ear.AfterFrame();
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
