namespace StuntDrive.Platform.Controls;

/// <summary>
/// A pad button held long enough to mean more than its tap: the button that resets the vehicle, held for
/// <see cref="RestartSeconds"/>, restarts the level. It fires once a hold, on the frame the hold gets that long.
/// </summary>
public sealed class PadHold
{
    public const float RestartSeconds = 0.5f;

    private float heldFor;
    private bool fired;

    /// <summary>Whether the hold has just become <paramref name="seconds"/> long, given whether the button is down after <paramref name="dt"/> more seconds.</summary>
    public bool Crossed(bool down, float dt, float seconds = RestartSeconds)
    {
        if (!down)
        {
            (heldFor, fired) = (0f, false);
            return false;
        }
        if (float.IsFinite(dt) && dt > 0f) heldFor += dt;
        if (fired || heldFor < seconds - 1e-4f) return false;
        fired = true;
        return true;
    }
}
