using System.Numerics;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Ui;

/// <summary>A viewport whose content row is dragged sideways by the pointer or the wheel, kept within its ends.</summary>
public sealed class ScrollView : Component, IPointerHandler
{
    private Vector2 grabbedAt;
    private Vector2 contentAtGrab;

    public UiRect? Content { get; set; }

    /// <summary>Scrolls the content by an amount in reference units (the mouse wheel).</summary>
    public void ScrollBy(float dx, UiBox viewport)
    {
        if (Content is null) return;
        Content.AnchoredPosition = Clamp(Content.AnchoredPosition + new Vector2(dx, 0), viewport);
    }

    void IPointerHandler.PointerDown(Vector2 position, UiBox box)
    {
        grabbedAt = position;
        contentAtGrab = Content?.AnchoredPosition ?? Vector2.Zero;
    }

    void IPointerHandler.PointerDrag(Vector2 position, UiBox box)
    {
        if (Content is null) return;
        Content.AnchoredPosition = Clamp(contentAtGrab + new Vector2(position.X - grabbedAt.X, 0), box);
    }

    void IPointerHandler.PointerUp(Vector2 position, UiBox box, bool inside)
    {
    }

    private Vector2 Clamp(Vector2 offset, UiBox viewport)
    {
        var width = Content?.SizeDelta.X ?? 0f;
        var lowest = Math.Min(0f, viewport.Size.X - width);
        return new Vector2(Math.Clamp(offset.X, lowest, 0f), offset.Y);
    }
}
