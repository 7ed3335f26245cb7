using StuntDrive.Logic.Audio.Synthesis;
using StuntDrive.Platform.Audio.Dsp;

namespace StuntDrive.Logic.Audio.Export;

/// <summary>Hears the game without a sound device: after each engine frame, the frame's stretch of sound is rendered from the mixer.</summary>
public sealed class OfflineListener
{
    private readonly List<float> heard = new();
    private readonly float[] block;

    public OfflineListener(ClipLibrary clips, float frameSeconds)
    {
        Backend = new MixerAudioBackend(Mixer, clips);
        block = new float[(int)MathF.Round(frameSeconds * Mixer.SampleRate)];
    }

    public Mixer Mixer { get; } = new();

    public MixerAudioBackend Backend { get; }

    /// <summary>Everything heard so far.</summary>
    public float[] Heard => heard.ToArray();

    /// <summary>The sample the next frame's sound starts at.</summary>
    public int Now => heard.Count;

    /// <summary>Drops everything heard so far: what follows starts the recording.</summary>
    public void Forget() => heard.Clear();

    /// <summary>Renders the frame that has just run.</summary>
    public void AfterFrame()
    {
        Backend.Pump();
        Mixer.Render(block);
        heard.AddRange(block);
    }
}
