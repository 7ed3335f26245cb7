/*
 * Filters sound sample by sample, mixing each input with the two inputs and two outputs before it.
 * The factories turn a frequency and q into coefficients already divided by a0, which Next then
 * applies. History carries over between calls, so each signal needs its own instance, fed in
 * order.
 */
namespace StuntDrive.Platform.Audio.Dsp;

/// <summary>A two-pole, two-zero filter stage (direct form I), with the usual low-, high-, band-pass and peaking designs.</summary>
public sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
{
    private double x1, x2, y1, y2;

    public static Biquad LowPass(double frequency, double q) => Design(frequency, q, static (cos, _) => ((1 - cos) / 2, 1 - cos, (1 - cos) / 2));

    public static Biquad HighPass(double frequency, double q) => Design(frequency, q, static (cos, _) => ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2));

    /// <summary>Unity gain at the centre frequency.</summary>
    public static Biquad BandPass(double frequency, double q) => Design(frequency, q, static (_, alpha) => (alpha, 0, -alpha));

    /// <summary>A bell-shaped boost or cut of <paramref name="gainDb"/> around the frequency.</summary>
    public static Biquad Peak(double frequency, double q, double gainDb)
    {
        // Zeros and poles each take half the gain, so the centre gain is a squared: 6 dB gives a ≈
        // 1.41, about twice the amplitude.
        var a = Math.Pow(10, gainDb / 40);
        var w = 2 * Math.PI * Math.Clamp(frequency, 1, SynthBuffer.SampleRate * 0.49) / SynthBuffer.SampleRate;
        var alpha = Math.Sin(w) / (2 * q);
        var a0 = 1 + alpha / a;
        return new Biquad((1 + alpha * a) / a0, -2 * Math.Cos(w) / a0, (1 - alpha * a) / a0, -2 * Math.Cos(w) / a0, (1 - alpha / a) / a0);
    }

    public float Next(float x) => (float)Next((double)x);

    public double Next(double x)
    {
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        // The older values shift first; otherwise x2 would receive the new input.
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }

    private static Biquad Design(double frequency, double q, Func<double, double, (double B0, double B1, double B2)> zeros)
    {
        // The clamp keeps w between 0 and π, so alpha is positive for any positive q; q must not
        // be 0.
        var w = 2 * Math.PI * Math.Clamp(frequency, 1, SynthBuffer.SampleRate * 0.49) / SynthBuffer.SampleRate;
        var cos = Math.Cos(w);
        var alpha = Math.Sin(w) / (2 * q);
        var a0 = 1 + alpha;
        var (b0, b1, b2) = zeros(cos, alpha);
        return new Biquad(b0 / a0, b1 / a0, b2 / a0, -2 * cos / a0, (1 - alpha) / a0);
    }
}
