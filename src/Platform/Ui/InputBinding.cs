using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Ui;

/// <summary>
/// Ties an on-screen control to a keyboard or gamepad action (see <see cref="UiActions"/>): the window host
/// presses, holds or releases the active control that carries the action, just as the pointer would.
/// </summary>
public sealed class InputBinding : Component
{
    public string Action { get; set; } = "";
}
