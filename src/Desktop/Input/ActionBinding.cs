using Raylib_cs;

namespace StuntDrive.Desktop.Input;

/// <summary>The keys and gamepad buttons that drive one action.</summary>
public sealed record ActionBinding(string Action, KeyboardKey[] Keys, GamepadButton[] PadButtons);
