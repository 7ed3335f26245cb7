using System.Numerics;

namespace StuntDrive.Platform.Sharing;

/// <summary>
/// Where a notice sits (a point in 0..1 of the screen, where its <see cref="Pivot"/> goes, moved by <see cref="Offset"/>),
/// how large it is, its text size and how long it stays.
/// </summary>
internal sealed record ToastLayout(string Name, Vector2 At, Vector2 Size, float FontSize, float Seconds)
{
    /// <summary>The point of the notice (0..1 of its own box) that stands at <see cref="At"/>; its centre unless set.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    public Vector2 Offset { get; init; }
}
