namespace StuntDrive.Platform.Input;

/// <summary>The two kinds of device an action is bound on: its keys, and its gamepad buttons.</summary>
public enum BindingDevice
{
    Keyboard,
    Gamepad,
}
