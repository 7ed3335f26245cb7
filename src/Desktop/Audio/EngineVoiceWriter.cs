using StuntDrive.Logic.Audio;

namespace StuntDrive.Desktop.Audio;

/// <summary>
/// Writes an engine's loops. A tone layer is one engine cycle (every cylinder fired once: two turns of the crank)
/// built from its harmonics, repeated over whole cycles of the loop: the firing harmonics carry it, the ones
/// between them (how unevenly the cylinders fire) give it its lump, and the exhaust's resonances and a fall of
/// the upper harmonics shape it (the higher layers brighter). Every cycle swells a little at random, and valve
/// clatter ticks on each firing. The combustion layer is banded noise that flutters.
/// </summary>
public static class EngineVoiceWriter
{
    private const int TableSize = 8192;
    private const float TopPartialHz = 9000f;
    private const float Overhang = 0.25f;
    private static readonly float[] Sine = Enumerable.Range(0, TableSize).Select(static i => MathF.Sin(MathF.Tau * i / TableSize)).ToArray();

    public static void Write(SynthBuffer loop, EngineCharacter engine, EngineLayer layer)
    {
        var seed = Seed(engine.Name, layer);
        if (layer == EngineLayer.Combustion)
        {
            Roar(loop, engine, seed);
            return;
        }
        var cycleHz = MathF.Max(1f, MathF.Round(engine.LayerRpm(layer) / 120f * loop.Seconds)) / loop.Seconds;
        var bright = Brightness(engine, layer);
        var cycle = Cycle(engine, layer, cycleHz, bright, seed);
        var b = new SynthBuffer(loop.Seconds + Overhang, loops: false, seed);
        var swell = new SmoothRandom(cycleHz * 2f, seed ^ 0xA5A5u);
        var depth = layer switch { EngineLayer.Idle => 0.14f, EngineLayer.Mid => 0.08f, _ => 0.05f };
        var clatter = Biquad.BandPass(2600 + 1800 * bright, 1.3);
        var clatterLevel = layer switch { EngineLayer.Idle => 0.05f, EngineLayer.Mid => 0.08f, _ => 0.11f } * bright;
        for (var i = 0; i < b.Samples.Length; i++)
        {
            var phase = i * (double)cycleHz / SynthBuffer.SampleRate;
            var firing = phase * engine.Cylinders;
            var sinceFiring = (float)(firing - Math.Floor(firing));
            var tick = clatter.Next(b.NextNoise()) * MathF.Exp(-7f * sinceFiring);
            b.Samples[i] = Read(cycle, phase) * (1f + depth * swell.Next()) + clatterLevel * tick;
        }
        b.FoldInto(loop, Overhang);
    }

    private static float Brightness(EngineCharacter engine, EngineLayer layer) =>
        engine.Brightness * layer switch { EngineLayer.Idle => 0.75f, EngineLayer.Mid => 1f, _ => 1.3f };

    /// <summary>One engine cycle as a table of <see cref="TableSize"/> points, peaking at 1.</summary>
    private static float[] Cycle(EngineCharacter engine, EngineLayer layer, float cycleHz, float bright, uint seed)
    {
        var table = new float[TableSize + 1];
        var random = new SmoothRandom(SynthBuffer.SampleRate, seed);
        var cutoff = 400f + 2600f * bright;
        var body = 650f + 900f * bright;
        var lump = engine.Roughness * (layer == EngineLayer.Idle ? 1.3f : 1f);
        var partials = (int)(MathF.Min(TopPartialHz, 0.45f * SynthBuffer.SampleRate) / cycleHz);
        for (var n = 1; n <= partials; n++)
        {
            var f = n * cycleHz;
            var fires = n % engine.Cylinders == 0;
            var weight = fires ? 1f : lump * (0.35f + 0.65f * MathF.Abs(random.Next()));
            var shape = Resonance(f, engine.ExhaustHz, 1.3f) + 0.55f * Resonance(f, engine.ExhaustHz * 2.7f, 2.2f) + 0.3f * Resonance(f, body, 1.6f);
            var amplitude = weight * shape / (1f + f * f / (cutoff * cutoff)) * (f * f / (f * f + 45f * 45f));
            var offset = (int)((fires ? 0.15f * random.Next() : random.Next()) * TableSize) + TableSize;
            if (amplitude < 1e-4f) continue;
            for (var i = 0; i < TableSize; i++) table[i] += amplitude * Sine[(int)(((long)n * i + offset) % TableSize)];
        }
        var peak = AudioMeter.Peak(table);
        for (var i = 0; i < TableSize; i++) table[i] /= MathF.Max(peak, 1e-6f);
        table[TableSize] = table[0];
        return table;
    }

    /// <summary>Burning fuel: noise in the exhaust's band, a middle band and a little hiss, fluttering.</summary>
    private static void Roar(SynthBuffer loop, EngineCharacter engine, uint seed)
    {
        var b = new SynthBuffer(loop.Seconds + Overhang, loops: false, seed);
        var low = Biquad.BandPass(engine.ExhaustHz * 2.2f, 0.9);
        var middle = Biquad.BandPass(1100 + 800 * engine.Brightness, 1.1);
        var hiss = Biquad.BandPass(3800, 1.4);
        var flutter = new SmoothRandom(28f, seed ^ 0x3C3Cu);
        for (var i = 0; i < b.Samples.Length; i++)
        {
            var s = low.Next(b.NextNoise()) + 0.45f * middle.Next(b.NextNoise()) + 0.2f * hiss.Next(b.NextNoise());
            b.Samples[i] = s * (0.8f + 0.2f * flutter.Next());
        }
        b.FoldInto(loop, Overhang);
    }

    /// <summary>The band-pass response at <paramref name="f"/> of a resonance at <paramref name="centre"/> (1 at the centre).</summary>
    private static float Resonance(float f, float centre, float q)
    {
        var x = f / centre - centre / f;
        return 1f / MathF.Sqrt(1f + q * q * x * x);
    }

    private static float Read(float[] table, double phase)
    {
        var p = (phase - Math.Floor(phase)) * TableSize;
        var i = (int)p;
        var t = (float)(p - i);
        return table[i] + (table[i + 1] - table[i]) * t;
    }

    /// <summary>A fixed seed per engine and layer, so every run writes the same loops.</summary>
    private static uint Seed(string name, EngineLayer layer)
    {
        var hash = 2166136261u;
        foreach (var c in name) hash = (hash ^ c) * 16777619u;
        return (hash ^ (uint)layer) * 16777619u;
    }
}
