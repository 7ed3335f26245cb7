using StuntDrive.Platform.Settings;

namespace StuntDrive.Logic.Options;

/// <summary>
/// A stored amount between two ends, moved in steps (a field of view, a dead zone). A missing key, or one that is not
/// a number, reads as the default; a stored number beyond an end reads as that end.
/// </summary>
public sealed record RangeOption(string Key, float Default, float Min, float Max, float StepSize)
{
    public float Read(SettingsStore store)
    {
        if (!store.HasKey(Key)) return Default;
        var stored = store.GetFloat(Key);
        // A whole number may have been written without a decimal point.
        if (stored == 0f && store.GetInt(Key) is var whole and not 0) stored = whole;
        return float.IsFinite(stored) ? Math.Clamp(stored, Min, Max) : Default;
    }

    public void Write(SettingsStore store, float value) => store.SetFloat(Key, Snap(value));

    /// <summary>The value on the nearest step, within the ends.</summary>
    public float Snap(float value)
    {
        if (!float.IsFinite(value)) return Default;
        var steps = MathF.Round((Math.Clamp(value, Min, Max) - Min) / StepSize);
        return Math.Clamp(Min + steps * StepSize, Min, Max);
    }

    /// <summary>Where the value sits between the ends, 0 .. 1 (a slider's position).</summary>
    public float Fraction(float value) => Max > Min ? Math.Clamp((value - Min) / (Max - Min), 0f, 1f) : 0f;

    /// <summary>The value at a slider's position, on its step.</summary>
    public float AtFraction(float fraction) => Snap(Min + Math.Clamp(fraction, 0f, 1f) * (Max - Min));
}
