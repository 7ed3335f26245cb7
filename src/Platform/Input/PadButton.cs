namespace StuntDrive.Platform.Input;

/// <summary>
/// A gamepad button, by the number the window library gives it, named after the common layout (A at the bottom of
/// the face buttons, LT and RT the analog triggers). The settings file keeps bindings by these numbers.
/// </summary>
public enum PadButton
{
    None = 0,
    DpadUp = 1,
    DpadRight = 2,
    DpadDown = 3,
    DpadLeft = 4,
    Y = 5,
    B = 6,
    A = 7,
    X = 8,
    LeftBumper = 9,
    LeftTrigger = 10,
    RightBumper = 11,
    RightTrigger = 12,
    Back = 13,
    Guide = 14,
    Start = 15,
    LeftStick = 16,
    RightStick = 17,
}
