using System.Numerics;

namespace StuntDrive.Platform.Ui;

/// <summary>An axis-aligned rectangle: top-left corner and size.</summary>
public readonly record struct UiBox(Vector2 Position, Vector2 Size)
{
    public Vector2 Center => Position + Size * 0.5f;

    public bool Contains(Vector2 point) =>
        point.X >= Position.X && point.Y >= Position.Y && point.X <= Position.X + Size.X && point.Y <= Position.Y + Size.Y;

    public UiBox Scaled(float scale, Vector2 offset) => new(Position * scale + offset, Size * scale);
}
