using System.Numerics;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Ui;

/// <summary>
/// A rectangle placed in its parent's rectangle by anchors (0..1, origin top left, y down), a pivot,
/// a position relative to the anchors and a size added to the anchored extent.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>The content offset of a scrolled row (the same as <see cref="AnchoredPosition"/>).</summary>
    public Vector3 LocalPosition
    {
        get => new(AnchoredPosition, 0f);
        set => AnchoredPosition = new Vector2(value.X, value.Y);
    }

    /// <summary>Places the rectangle inside a parent rectangle given in reference units.</summary>
    public UiBox Resolve(UiBox parent)
    {
        var min = parent.Position + parent.Size * AnchorMin;
        var max = parent.Position + parent.Size * AnchorMax;
        var size = max - min + SizeDelta;
        var anchorPoint = min + (max - min) * Pivot;
        var topLeft = anchorPoint + AnchoredPosition - size * Pivot;
        return new UiBox(topLeft, size);
    }
}
