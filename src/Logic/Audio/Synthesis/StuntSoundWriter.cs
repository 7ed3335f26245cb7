using StuntDrive.Platform.Audio.Dsp;

namespace StuntDrive.Logic.Audio.Synthesis;

/// <summary>The sounds of a vehicle doing stunts: the nitro's whoosh, sliding tyres, a landing and a crash.</summary>
public static class StuntSoundWriter
{
    /// <summary>How much longer than the loop its running sound is written, to fold over the seam.</summary>
    private const float Overhang = 0.25f;

    /// <summary>
    /// The nitro lighting: a rush of flame through a resonant band that sweeps up as the boost catches and settles
    /// back, fluttering as the flame does, over a low rumble, with the crack of ignition at its start.
    /// </summary>
    public static void Whoosh(SynthBuffer b)
    {
        var n = b.Samples.Length;
        var band = new SweptBand();
        var rumble = Biquad.BandPass(90, 0.9);
        var air = Biquad.LowPass(7000, 0.7);
        var flutter = new SmoothRandom(34f, 0xF1A3Eu);
        var swirl = new SmoothRandom(5f, 0x5A1E7u);
        var body = new Envelope(0.06f, 0.25f, 0.55f, 0.3f);
        var length = b.Seconds - body.Release - 0.05f;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)SynthBuffer.SampleRate;
            var rise = MathF.Min(1f, t / 0.18f);
            var centre = 450f * MathF.Pow(6f, rise) * (1f - 0.45f * MathF.Max(0f, t - 0.18f) / length) * (1f + 0.12f * swirl.Next());
            var flame = 0.7f + 0.3f * flutter.Next();
            var rush = band.Next(b.NextNoise(), centre, 2.2f);
            b.Samples[i] = air.Next(body.At(t, length) * flame * (rush + 1.6f * rumble.Next(b.NextNoise())));
        }
        b.BandNoise(0f, 0.004f, new Envelope(0.0005f, 0.03f, 0f, 0.01f), 1.2f, 1800f, 1.1f);
    }

    /// <summary>
    /// Rubber squealing over tarmac: a wavering tone near 800 Hz with its overtones, chattering as the tread
    /// sticks and slips, over a band of hiss.
    /// </summary>
    public static void Skid(SynthBuffer loop)
    {
        var b = new SynthBuffer(loop.Seconds + Overhang, loops: false, seed: 0x5EED5u);
        var n = b.Samples.Length;
        var hiss = Biquad.BandPass(2200, 1.1);
        var air = Biquad.BandPass(4500, 1.8);
        var drift = new SmoothRandom(6f, 0xD81F7u);
        var chatter = new SmoothRandom(38f, 0xC4A77u);
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var grip = 0.7f + 0.3f * chatter.Next();
            phase += 820f * (1f + 0.035f * drift.Next()) / SynthBuffer.SampleRate;
            var x = MathF.Tau * (float)(phase - Math.Floor(phase));
            var tone = MathF.Sin(x) + 0.45f * MathF.Sin(2f * x + 0.7f) + 0.2f * MathF.Sin(3f * x + 1.9f);
            var noise = hiss.Next(b.NextNoise()) + 0.5f * air.Next(b.NextNoise());
            b.Samples[i] = grip * (0.5f * tone + 1.4f * noise);
        }
        b.FoldInto(loop, Overhang);
    }

    /// <summary>
    /// Coming down from a jump: a short thud as the springs bottom out, the clunk of the suspension hitting its
    /// stops and bouncing once, the tyres scrubbing the road, and the body's panels rattling as it settles.
    /// </summary>
    public static void Landing(SynthBuffer b)
    {
        b.Note(0.012f, 0.02f, 80f, Waveform.Sine, new Envelope(0.006f, 0.2f, 0f, 0.05f), 0.6f, 42f);
        Clunk(b, 0f, 1f);
        Clunk(b, 0.075f, 0.45f);
        b.Noise(0.004f, 0.08f, new Envelope(0.004f, 0.26f, 0f, 0.08f), 0.35f, 3200f, 1400f);
        b.BandNoise(0.004f, 0.08f, new Envelope(0.004f, 0.24f, 0f, 0.06f), 1.1f, 1300f, 1.2f);
        for (var k = 0; k < 14; k++)
        {
            var at = 0.02f + 0.33f * MathF.Pow(k / 14f, 1.3f) + 0.008f * b.NextNoise();
            var gain = 0.9f * MathF.Pow(0.88f, k) * (0.6f + 0.4f * b.NextNoise());
            b.BandNoise(at, 0.003f, new Envelope(0.0005f, 0.012f, 0f, 0.005f), gain, 2200f + 1600f * (0.5f + 0.5f * b.NextNoise()), 3f);
        }
    }

    /// <summary>Metal on metal: a knock in the low mids with a few short rings over it.</summary>
    private static void Clunk(SynthBuffer b, float at, float gain)
    {
        b.BandNoise(at, 0.006f, new Envelope(0.0008f, 0.05f, 0f, 0.02f), 1.1f * gain, 480f, 1.6f);
        float[] rings = [390f, 640f, 1150f, 1870f];
        for (var i = 0; i < rings.Length; i++)
            b.Note(at, 0.01f, rings[i], Waveform.Sine, new Envelope(0.0008f, 0.09f - 0.015f * i, 0f, 0.02f), 0.22f * gain / (1f + 0.3f * i));
    }

    /// <summary>
    /// The body striking something: a crunch of metal folding (a burst and a run of crackles), a low blow, pinging
    /// panels, glass and debris tinkling down, and the scrape of the body sliding to a stop.
    /// </summary>
    public static void Impact(SynthBuffer b)
    {
        b.BandNoise(0f, 0.03f, new Envelope(0.001f, 0.16f, 0f, 0.05f), 2.2f, 1300f, 0.8f);
        for (var i = 0; i < 12; i++)
        {
            var at = 0.012f + 0.24f * MathF.Pow(i / 12f, 1.4f);
            b.BandNoise(at, 0.008f, new Envelope(0.001f, 0.03f, 0f, 0.01f), 1.5f * MathF.Pow(0.82f, i), 2400f - 120f * i + 500f * b.NextNoise(), 1.5f);
        }
        b.Note(0f, 0.02f, 110f, Waveform.Sine, new Envelope(0.002f, 0.22f, 0f, 0.06f), 0.7f, 48f);
        Clunk(b, 0.005f, 0.8f);
        float[] pings = [1130f, 1870f, 2960f, 3540f];
        for (var i = 0; i < pings.Length; i++)
            b.Note(0.01f + 0.045f * i, 0.02f, pings[i], Waveform.Bell, new Envelope(0.001f, 0.35f - 0.06f * i, 0f, 0.08f), 0.09f);
        for (var i = 0; i < 10; i++)
        {
            var at = 0.12f + 0.55f * (0.5f + 0.5f * b.NextNoise());
            b.Note(at, 0.01f, 2300f + 1800f * (0.5f + 0.5f * b.NextNoise()), Waveform.Bell, new Envelope(0.001f, 0.12f, 0f, 0.04f), 0.05f);
        }
        b.Noise(0.05f, 0.35f, new Envelope(0.02f, 0.25f, 0.3f, 0.3f), 0.14f, 6000f, 2500f);
    }
}
