namespace StuntDrive.Platform.Audio.Dsp;

/// <summary>A band-pass whose centre may move on every sample (a state-variable filter): sweeps, wah and moving flames.</summary>
public sealed class SweptBand
{
    private float low;
    private float band;

    /// <summary>The next sample through the band at <paramref name="centre"/> Hz, sharper for a higher <paramref name="q"/>; unity gain at the centre.</summary>
    public float Next(float x, float centre, float q)
    {
        var f = 2f * MathF.Sin(MathF.PI * Math.Clamp(centre, 20f, SynthBuffer.SampleRate / 6f) / SynthBuffer.SampleRate);
        var damping = 1f / q;
        var high = x - low - damping * band;
        band += f * high;
        low += f * band;
        return band * damping;
    }
}
