using System.Numerics;

namespace StuntDrive.Platform.Ui;

/// <summary>An axis-aligned rectangle: top-left corner and size.</summary>
public readonly record struct UiBox(Vector2 Position, Vector2 Size)
{
    public Vector2 Center => Position + Size * 0.5f;

    public bool Contains(Vector2 point) =>
        point.X >= Position.X && point.Y >= Position.Y && point.X <= Position.X + Size.X && point.Y <= Position.Y + Size.Y;

    /// <summary>Whether the two rectangles share any area (touching edges do not count).</summary>
    public bool Overlaps(UiBox other) =>
        Position.X < other.Position.X + other.Size.X && other.Position.X < Position.X + Size.X
        && Position.Y < other.Position.Y + other.Size.Y && other.Position.Y < Position.Y + Size.Y;

    public UiBox Scaled(float scale, Vector2 offset) => new(Position * scale + offset, Size * scale);
}
