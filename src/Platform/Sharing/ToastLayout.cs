using System.Numerics;

namespace StuntDrive.Platform.Sharing;

/// <summary>Where a notice sits (its centre, in 0..1 of the screen), how large it is, its text size and how long it stays.</summary>
internal sealed record ToastLayout(string Name, Vector2 At, Vector2 Size, float FontSize, float Seconds);
