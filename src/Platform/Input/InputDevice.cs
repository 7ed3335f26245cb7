namespace StuntDrive.Platform.Input;

/// <summary>The kind of device the player last drove or pointed with.</summary>
public enum InputDevice
{
    Pointer,
    Keyboard,
    Gamepad,
}
