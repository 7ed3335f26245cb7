using Raylib_cs;

namespace StuntDrive.Desktop.Input;

/// <summary>
/// The keys and gamepad buttons that drive one action. With a <see cref="PadHoldSeconds"/> above 0 the pad buttons
/// act only once held that long (keys act at once).
/// </summary>
public sealed record ActionBinding(string Action, KeyboardKey[] Keys, GamepadButton[] PadButtons, float PadHoldSeconds = 0f);
