using StuntDrive.Logic.Audio;
using StuntDrive.Platform.Audio.Dsp;
using Xunit;

namespace StuntDrive.Logic.Tests.Audio;

/// <summary>The engines' loops as written.</summary>
public sealed class EngineVoiceTests
{
    public static TheoryData<int, EngineLayer> Tones()
    {
        var data = new TheoryData<int, EngineLayer>();
        for (var engine = 0; engine < EngineCharacters.All.Count; engine++)
        {
            data.Add(engine, EngineLayer.Mid);
            data.Add(engine, EngineLayer.HighOverrun);
        }
        return data;
    }

    /// <summary>
    /// A loop of identical cycles keeps all its energy on the harmonics of its cycle; firings that each differ
    /// (in time, strength and colour, each with its own rush of burning gas) spread at least a tenth of it between them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tones))]
    public void A_held_engine_note_never_repeats_one_cycle_over_and_over(int engine, EngineLayer layer)
    {
        var character = EngineCharacters.All[engine];
        var s = RenderedAudio.Of(character.Clip(layer));
        var seconds = s.Length / (float)SynthBuffer.SampleRate;
        var cycles = MathF.Max(1f, MathF.Round(character.LayerRpm(layer) / 120f * seconds));

        var total = s.Sum(static x => (double)x * x);
        var onHarmonics = 0.0;
        for (var n = 1; n * cycles / seconds < 4000f; n++) onHarmonics += Power(s, (int)(n * cycles));

        Assert.True(onHarmonics / total < 0.9, $"{onHarmonics / total:P1} of the energy sits on the cycle's harmonics");
    }

    /// <summary>The energy of one whole-loop frequency bin (bin k has k cycles in the loop), as a share of the sum of squares.</summary>
    private static double Power(float[] s, int bin)
    {
        double re = 0, im = 0;
        for (var i = 0; i < s.Length; i++)
        {
            var a = 2 * Math.PI * bin * i / s.Length;
            re += s[i] * Math.Cos(a);
            im += s[i] * Math.Sin(a);
        }
        return 2 * (re * re + im * im) / s.Length;
    }
}
