using System.Numerics;

namespace StuntDrive.Desktop.Input;

/// <summary>
/// The left button in one frame: pressed, released (both make a full click), held at the frame's end, and where the
/// pointer stood (at the press, for a press in this frame).
/// </summary>
public readonly record struct PointerFrame(bool Pressed, bool Released, bool Held, Vector2 Position);
