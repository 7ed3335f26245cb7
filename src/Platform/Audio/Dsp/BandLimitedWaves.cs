namespace StuntDrive.Platform.Audio.Dsp;

/// <summary>
/// Single cycles of the harsher waveforms built from their partials, one table per octave of the fundamental, so
/// that no partial of a note reaches the top of the audible band and folds back as a false tone.
/// </summary>
public static class BandLimitedWaves
{
    private const int Size = 4096;
    private const int Octaves = 11;

    /// <summary>Table i serves fundamentals below this × 2^(i+1) Hz.</summary>
    private const float LowestOctave = 20f;

    /// <summary>The highest partial any table holds, as a share of the sample rate.</summary>
    private const float HighestPartial = 0.45f;

    private static readonly float[][][] Tables =
    [
        Build(static n => n % 2 == 1 ? 8f / (MathF.PI * MathF.PI) * ((n - 1) / 2 % 2 == 0 ? 1f : -1f) / (n * n) : 0f),
        Build(static n => n % 2 == 1 ? 4f / MathF.PI / n * Soft(n) : 0f),
        Build(static n => 2f / MathF.PI * (n % 2 == 1 ? 1f : -1f) / n * Soft(n)),
    ];

    /// <summary>The wave at a phase in cycles, for a note whose highest fundamental is <paramref name="frequency"/>.</summary>
    public static float Read(Waveform wave, double phase, float frequency)
    {
        var table = Tables[wave switch
        {
            Waveform.Triangle => 0,
            Waveform.SoftSquare => 1,
            _ => 2,
        }][OctaveOf(frequency)];
        var p = (phase - Math.Floor(phase)) * Size;
        var i = (int)p;
        var f = (float)(p - i);
        return table[i] + (table[i + 1] - table[i]) * f;
    }

    /// <summary>How many partials a note of this fundamental may have.</summary>
    public static int PartialsBelowTheTop(float frequency) =>
        Math.Max(1, (int)(HighestPartial * SynthBuffer.SampleRate / MathF.Max(frequency, 1f)));

    /// <summary>A gentle fall of the upper partials: the soft waveforms are warm rather than buzzing.</summary>
    private static float Soft(int n) => 1f / (1f + n * n / 49f);

    private static int OctaveOf(float frequency)
    {
        var octave = 0;
        while (octave < Octaves - 1 && frequency >= LowestOctave * (2 << octave)) octave++;
        return octave;
    }

    private static float[][] Build(Func<int, float> partial)
    {
        var tables = new float[Octaves][];
        for (var octave = 0; octave < Octaves; octave++)
        {
            var table = new float[Size + 1];
            var partials = PartialsBelowTheTop(LowestOctave * (2 << octave));
            for (var n = 1; n <= partials; n++)
            {
                var amplitude = partial(n);
                if (amplitude == 0f) continue;
                for (var i = 0; i < Size; i++) table[i] += amplitude * MathF.Sin(MathF.Tau * (float)((long)n * i % Size) / Size);
            }
            table[Size] = table[0];
            tables[octave] = table;
        }
        return tables;
    }
}
