using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Ui;

/// <summary>
/// A control the keys and the gamepad can reach in a screen laid out for them: the arrows (or the d-pad, the stick)
/// move the focus to the nearest one that way, confirm presses it. One with <see cref="OnStep"/> takes left and right
/// itself (a slider, a choice of values) instead of passing the focus on.
/// </summary>
public sealed class Focusable : Component
{
    /// <summary>Left (−1) or right (+1) while focused: steps the control's value.</summary>
    public Action<int>? OnStep { get; set; }

    /// <summary>Confirm while focused, for a control that is not a button.</summary>
    public Action? OnActivate { get; set; }

    /// <summary>Where the focus starts when a key first asks for it.</summary>
    public bool IsDefault { get; set; }
}
