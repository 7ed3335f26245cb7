using StuntDrive.Platform.Input;

namespace StuntDrive.Desktop.Input;

/// <summary>
/// One analog trigger's pull from the window library's readings (−1 at rest to 1 fully pulled; see
/// <see cref="StickShaping.Trigger"/>). Some pads read 0 until the trigger first moves, which would be half a pull
/// on both pedals the moment the pad is plugged in: until its reading has changed once (or read as at rest), the
/// trigger counts as not pulled.
/// </summary>
public sealed class TriggerReading
{
    /// <summary>How far the reading must move from its first value to count as a trigger in use.</summary>
    public const float Moves = 0.02f;

    private float first = float.NaN;
    private bool live;

    /// <summary>The pull, 0 to 1, for this frame's reading.</summary>
    public float Pull(float raw)
    {
        if (!float.IsFinite(raw)) return 0f;
        if (!live)
        {
            if (float.IsNaN(first)) first = raw;
            live = StickShaping.Trigger(raw) == 0f || MathF.Abs(raw - first) > Moves;
            if (!live) return 0f;
        }
        return StickShaping.Trigger(raw);
    }

    /// <summary>Another pad drives: its triggers are not trusted until they move.</summary>
    public void Forget()
    {
        first = float.NaN;
        live = false;
    }
}
