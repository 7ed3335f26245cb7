namespace StuntDrive.Desktop.Audio;

/// <summary>The sounds of a vehicle doing stunts: the nitro's whoosh, sliding tyres, a landing and a crash.</summary>
public static class StuntSoundWriter
{
    /// <summary>How much longer than the loop its running sound is written, to fold over the seam.</summary>
    private const float Overhang = 0.25f;

    public static void Whoosh(SynthBuffer b)
    {
        b.Noise(0f, b.Seconds * 0.6f, new Envelope(0.12f, 0.3f, 0.6f, 0.3f), 1f, 400f, 5000f);
        b.Note(0f, b.Seconds * 0.6f, 220f, Waveform.SoftSaw, new Envelope(0.1f, 0.3f, 0.5f, 0.3f), 0.25f, 880f);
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

    /// <summary>Coming down from a jump: a deep thud as the springs bottom out, a clunk and a rattle of the body.</summary>
    public static void Landing(SynthBuffer b)
    {
        b.Note(0f, 0.02f, 95f, Waveform.Sine, new Envelope(0.002f, 0.38f, 0f, 0.08f), 0.6f, 38f);
        b.Note(0f, 0.02f, 180f, Waveform.Triangle, new Envelope(0.001f, 0.14f, 0f, 0.04f), 0.45f, 120f);
        b.BandNoise(0f, 0.02f, new Envelope(0.001f, 0.07f, 0f, 0.03f), 1.6f, 520f, 1.4f);
        b.Noise(0f, 0.05f, new Envelope(0.002f, 0.12f, 0f, 0.05f), 0.5f, 320f, 200f);
        b.Note(0.015f, 0.02f, 1720f, Waveform.Bell, new Envelope(0.001f, 0.12f, 0f, 0.03f), 0.05f);
        b.Note(0.03f, 0.02f, 2630f, Waveform.Bell, new Envelope(0.001f, 0.09f, 0f, 0.03f), 0.035f);
    }

    /// <summary>The body striking something: a crunch with crackles, a low blow, pinging metal and a rattle of debris.</summary>
    public static void Impact(SynthBuffer b)
    {
        b.BandNoise(0f, 0.03f, new Envelope(0.001f, 0.16f, 0f, 0.05f), 2.2f, 1300f, 0.8f);
        float[] crackles = [0.018f, 0.041f, 0.07f, 0.11f, 0.16f, 0.23f];
        for (var i = 0; i < crackles.Length; i++)
            b.BandNoise(crackles[i], 0.008f, new Envelope(0.001f, 0.03f, 0f, 0.01f), 1.6f * MathF.Pow(0.75f, i), 2400f - 200f * i, 1.5f);
        b.Note(0f, 0.02f, 120f, Waveform.Sine, new Envelope(0.002f, 0.26f, 0f, 0.06f), 0.9f, 50f);
        float[] pings = [1130f, 1870f, 2960f, 3540f];
        for (var i = 0; i < pings.Length; i++)
            b.Note(0.01f + 0.045f * i, 0.02f, pings[i], Waveform.Bell, new Envelope(0.001f, 0.35f - 0.06f * i, 0f, 0.08f), 0.09f);
        b.Noise(0.05f, 0.3f, new Envelope(0.02f, 0.2f, 0.3f, 0.3f), 0.12f, 6000f, 2500f);
    }
}
