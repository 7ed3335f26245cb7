using StuntDrive.Platform.Time;

namespace StuntDrive.Desktop.Input;

/// <summary>
/// How long each action's pad buttons have been held, in game frames: an action bound with a hold time counts as
/// held by the pad only once its buttons have been down that long, so a tap of the same button can mean another action.
/// </summary>
public sealed class PadHolds
{
    private readonly Dictionary<string, int> frames = new(StringComparer.Ordinal);

    /// <summary>Whether the binding's pad buttons count as held this game frame, given whether any is down now.</summary>
    public bool Held(ActionBinding binding, bool down)
    {
        if (binding.PadHoldSeconds <= 0f) return down;
        var held = down ? frames.GetValueOrDefault(binding.Action) + 1 : 0;
        frames[binding.Action] = held;
        return held * GameTime.Tick >= binding.PadHoldSeconds - 1e-4f;
    }
}
