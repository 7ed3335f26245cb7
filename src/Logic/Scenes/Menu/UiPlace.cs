using System.Numerics;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Scenes.Menu;

/// <summary>
/// Where a rectangle sits in its parent: an anchor point (0..1, top left origin, y down) that is also the pivot,
/// an offset from it and a size, or a stretch over the whole parent with a margin.
/// </summary>
public readonly record struct UiPlace(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Offset, Vector2 Size)
{
    public static UiPlace Fill => Stretch(0f);

    /// <summary>Covers the parent, inset by a margin on every side.</summary>
    public static UiPlace Stretch(float margin) =>
        new(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-2f * margin));

    /// <summary>Covers the parent less a margin on each side, given one by one.</summary>
    public static UiPlace Inset(float left, float top, float right, float bottom) =>
        new(Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(left, top), new Vector2(-(left + right), -(top + bottom)));

    /// <summary>A row across the whole width of its parent, at the top; a list lays its rows out from there.</summary>
    public static UiPlace Row(float height) => new(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, height));

    /// <summary>A column of the parent's whole height less an inset above and below, from <paramref name="x"/> on its left.</summary>
    public static UiPlace Column(float x, float width, float inset = 0f) =>
        new(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(x, 0f), new Vector2(width, -2f * inset));

    public static UiPlace At(float anchorX, float anchorY, float x, float y, float width, float height)
    {
        var anchor = new Vector2(anchorX, anchorY);
        return new UiPlace(anchor, anchor, anchor, new Vector2(x, y), new Vector2(width, height));
    }

    public static UiPlace Center(float x, float y, float width, float height) => At(0.5f, 0.5f, x, y, width, height);

    public static UiPlace Top(float x, float y, float width, float height) => At(0.5f, 0f, x, y, width, height);

    public static UiPlace Bottom(float x, float y, float width, float height) => At(0.5f, 1f, x, y, width, height);

    public static UiPlace TopLeft(float x, float y, float width, float height) => At(0f, 0f, x, y, width, height);

    public static UiPlace TopRight(float x, float y, float width, float height) => At(1f, 0f, x, y, width, height);

    public static UiPlace BottomLeft(float x, float y, float width, float height) => At(0f, 1f, x, y, width, height);

    public static UiPlace BottomRight(float x, float y, float width, float height) => At(1f, 1f, x, y, width, height);

    public static UiPlace Left(float x, float y, float width, float height) => At(0f, 0.5f, x, y, width, height);

    public static UiPlace Right(float x, float y, float width, float height) => At(1f, 0.5f, x, y, width, height);

    public void ApplyTo(UiRect rect)
    {
        rect.AnchorMin = AnchorMin;
        rect.AnchorMax = AnchorMax;
        rect.Pivot = Pivot;
        rect.AnchoredPosition = Offset;
        rect.SizeDelta = Size;
    }
}
