using StuntDrive.Platform.Audio.Dsp;

namespace StuntDrive.Logic.Audio.Synthesis;

/// <summary>
/// Writes an engine's loops. A tone layer is built of grains, one per firing: each a short ring of the exhaust's
/// resonances, its body and (on the brighter engines) a click of the valves, struck as each cylinder fires over
/// whole engine cycles of the loop. No two firings are alike: each is a little early or late, louder or softer,
/// duller or brighter, and the cylinders themselves differ as far as the engine fires unevenly (a cross-plane
/// eight burbles, a flat four drums). On overrun the grains are weaker, duller and ragged, some cylinders barely
/// fire, and the intake hisses. The crackle layer is the pops of unburnt fuel in the exhaust; the combustion
/// layer is banded noise that flutters.
/// </summary>
public static class EngineVoiceWriter
{
    private const float Overhang = 0.25f;
    private const float LongestGrainSeconds = 0.06f;

    public static void Write(SynthBuffer loop, EngineCharacter engine, EngineLayer layer)
    {
        var seed = Seed(engine.Name, layer);
        switch (layer)
        {
            case EngineLayer.Combustion:
                Roar(loop, engine, seed);
                return;
            case EngineLayer.Crackle:
                loop.Reseed(seed);
                Crackle(loop, engine);
                return;
        }
        var overrun = EngineLayers.IsOverrun(layer);
        var band = EngineLayers.Band(layer);
        var cycleHz = MathF.Max(1f, MathF.Round(engine.LayerRpm(layer) / 120f * loop.Seconds)) / loop.Seconds;
        var bright = Brightness(engine, band) * (overrun ? 0.55f : 1f);
        var dull = Grain(engine, band, bright * 0.7f, overrun);
        var sharp = Grain(engine, band, MathF.Min(1f, bright * 1.3f), overrun);
        var longest = Math.Max(dull.Length, sharp.Length);
        Array.Resize(ref dull, longest);
        Array.Resize(ref sharp, longest);
        var grains = new[] { dull, sharp };
        loop.Reseed(seed);
        Firings(loop, engine, cycleHz, grains, overrun);
        if (overrun) Intake(loop, engine, cycleHz, seed);
        Saturate(loop.Samples);
    }

    /// <summary>The pipe's own squeeze on the loudest pulses: a gentle curve that rounds the peaks of the firing over its body.</summary>
    private static void Saturate(float[] s)
    {
        var peak = MathF.Max(AudioMeter.Peak(s), 1e-6f);
        const float drive = 1.6f;
        var norm = 1f / MathF.Tanh(drive);
        for (var i = 0; i < s.Length; i++) s[i] = norm * MathF.Tanh(drive * s[i] / peak);
    }

    private static float Brightness(EngineCharacter engine, EngineLayer band) =>
        MathF.Min(1f, engine.Brightness * band switch { EngineLayer.Idle => 0.75f, EngineLayer.Mid => 1f, _ => 1.25f });

    /// <summary>Every firing of every cylinder over the loop, each its own grain between the dull and the bright one.</summary>
    private static void Firings(SynthBuffer b, EngineCharacter engine, float cycleHz, float[][] grains, bool overrun)
    {
        var cylinders = engine.Cylinders;
        var lump = engine.Roughness;
        var timing = new float[cylinders];
        var strength = new float[cylinders];
        for (var k = 0; k < cylinders; k++)
        {
            // Alternate cylinders differ most: the half-order beat of uneven firing.
            var side = k % 2 == 0 ? 1f : -1f;
            timing[k] = lump * (0.12f * side + 0.1f * b.NextNoise());
            strength[k] = 1f + lump * (0.35f * side + 0.3f * b.NextNoise());
        }
        var cycles = (int)MathF.Round(cycleHz * b.Seconds);
        var interval = SynthBuffer.SampleRate / (cycleHz * cylinders);
        var loudness = overrun ? 0.6f : 0.5f;
        var raspHz = engine.ExhaustHz * (3f + 6f * engine.Brightness);
        var rasp = Biquad.BandPass(raspHz, 1.2);

        // As loud whatever its band: a narrower band of noise carries less.
        var raspLevel = (overrun ? 0.5f : 1f) * (1f + 4f * engine.Rasp) * MathF.Sqrt(1000f / raspHz);
        for (var c = 0; c < cycles; c++)
            for (var k = 0; k < cylinders; k++)
            {
                var at = (c * cylinders + k + timing[k] + 0.025f * (1f + lump) * b.NextNoise()) * interval;
                var gain = strength[k] * (1f + loudness * b.NextNoise());
                if (overrun && Unit(b) < 0.15f) gain *= 0.15f;
                var mix = Unit(b);
                Place(b, at, grains[0], grains[1], mix, gain);
                Rasp(b, at, interval, rasp, raspLevel * gain * (0.5f + Unit(b)));
            }
    }

    /// <summary>The turbulence of one firing: a burst of banded noise, different every time, dying away within the firing.</summary>
    private static void Rasp(SynthBuffer b, float at, float interval, Biquad band, float gain)
    {
        var first = (int)at;
        var length = (int)MathF.Min(interval * 1.5f, 0.03f * SynthBuffer.SampleRate);
        var decay = MathF.Exp(-4f / length);
        var level = gain;
        for (var i = 0; i < length; i++)
        {
            b.Mix(first + i, level * band.Next(b.NextNoise()));
            level *= decay;
        }
    }

    /// <summary>A grain mixed in at a fractional sample position, round the loop's seam.</summary>
    private static void Place(SynthBuffer b, float at, float[] dull, float[] bright, float mix, float gain)
    {
        var first = (int)MathF.Floor(at);
        var fraction = at - first;
        for (var i = 0; i < dull.Length - 1; i++)
        {
            var d = dull[i] + (dull[i + 1] - dull[i]) * (1f - fraction);
            var h = bright[i] + (bright[i + 1] - bright[i]) * (1f - fraction);
            b.Mix(first + i + 1, gain * (d + (h - d) * mix));
        }
    }

    /// <summary>One firing: the exhaust's ring and its overtone, the body's and the valves' click, each decaying at its own rate.</summary>
    private static float[] Grain(EngineCharacter engine, EngineLayer band, float bright, bool overrun)
    {
        var exhaust = engine.ExhaustHz * band switch { EngineLayer.Idle => 0.9f, EngineLayer.Mid => 1f, _ => 1.12f } * (overrun ? 0.85f : 1f);
        (float Hz, float Q, float Gain)[] rings =
        [
            (exhaust, overrun ? 2f : 3f, 1f),
            (exhaust * 2.7f, 4f, overrun ? 0.3f : 0.55f),
            (650f + 900f * bright, 3f, (overrun ? 0.35f : 0.9f) * bright),
            (2400f + 2600f * bright, 2f, overrun ? 0f : 0.5f * bright * bright),
        ];
        var grain = new float[(int)(LongestGrainSeconds * SynthBuffer.SampleRate)];
        foreach (var (hz, q, gain) in rings)
        {
            if (gain <= 0f) continue;
            var decay = MathF.Exp(-MathF.PI * hz / q / SynthBuffer.SampleRate);
            var level = gain;
            for (var i = 0; i < grain.Length; i++)
            {
                var onset = MathF.Min(1f, i / (0.0004f * SynthBuffer.SampleRate));
                grain[i] += level * onset * MathF.Sin(MathF.Tau * hz * i / SynthBuffer.SampleRate);
                level *= decay;
            }
        }
        // Only as long as it still rings (to 60 dB down): the shorter the grain, the cheaper each firing.
        var peak = AudioMeter.Peak(grain);
        var length = grain.Length;
        while (length > 128 && MathF.Abs(grain[length - 1]) < 1e-3f * peak) length--;
        Array.Resize(ref grain, length);
        for (var i = 0; i < 64; i++) grain[^(i + 1)] *= i / 64f;
        return grain;
    }

    /// <summary>The intake on overrun: a hiss that swells with each firing.</summary>
    private static void Intake(SynthBuffer loop, EngineCharacter engine, float cycleHz, uint seed)
    {
        var b = new SynthBuffer(loop.Seconds + Overhang, loops: false, seed ^ 0x1A7Eu);
        var band = Biquad.BandPass(1200 + 1500 * engine.Brightness, 1.5);
        var firingHz = cycleHz * engine.Cylinders;
        for (var i = 0; i < b.Samples.Length; i++)
        {
            var pulse = 0.6f + 0.4f * MathF.Sin(MathF.Tau * firingHz * i / SynthBuffer.SampleRate);
            b.Samples[i] = 0.35f * pulse * band.Next(b.NextNoise());
        }
        var hiss = new SynthBuffer(loop.Seconds, loops: true);
        b.FoldInto(hiss, Overhang);
        for (var i = 0; i < loop.Samples.Length; i++) loop.Samples[i] += hiss.Samples[i];
    }

    /// <summary>Unburnt fuel going off in the exhaust: pops at random, some doubled, each a crack and a thud.</summary>
    private static void Crackle(SynthBuffer b, EngineCharacter engine)
    {
        var count = (int)(b.Seconds * (8f + 16f * engine.Crackle));
        for (var p = 0; p < count; p++)
        {
            var at = Unit(b) * b.Seconds;
            var gain = 0.3f + 0.7f * Unit(b);
            Pop(b, at, gain, 700f + 1900f * Unit(b));
            if (Unit(b) < 0.25f) Pop(b, at + 0.02f + 0.02f * Unit(b), gain * 0.6f, 900f + 1500f * Unit(b));
        }
    }

    private static void Pop(SynthBuffer b, float at, float gain, float crackHz)
    {
        b.BandNoise(at, 0.002f, new Envelope(0.0005f, 0.012f, 0f, 0.004f), 2.5f * gain, crackHz, 1.2f);
        b.Note(at, 0.005f, 170f, Waveform.Sine, new Envelope(0.001f, 0.025f, 0f, 0.01f), 0.6f * gain, 110f);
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

    /// <summary>A random number from 0 to 1 from the buffer's own series.</summary>
    private static float Unit(SynthBuffer b) => 0.5f + 0.5f * b.NextNoise();

    /// <summary>A fixed seed per engine and layer, so every run writes the same loops.</summary>
    private static uint Seed(string name, EngineLayer layer)
    {
        var hash = 2166136261u;
        foreach (var c in name) hash = (hash ^ c) * 16777619u;
        return (hash ^ (uint)layer) * 16777619u;
    }
}
