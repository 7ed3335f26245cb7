using System.Numerics;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Ui;

/// <summary>
/// A viewport whose content is dragged by the pointer or moved by the wheel, sideways (a row of cards) or up and down
/// (<see cref="Vertical"/>, a list), kept within its ends.
/// </summary>
public sealed class ScrollView : Component, IPointerHandler
{
    private Vector2 grabbedAt;
    private Vector2 contentAtGrab;

    public UiRect? Content { get; set; }

    /// <summary>The content moves up and down instead of sideways.</summary>
    public bool Vertical { get; set; }

    /// <summary>Scrolls the content by an amount in reference units (the mouse wheel).</summary>
    public void ScrollBy(float amount, UiBox viewport)
    {
        if (Content is null) return;
        Content.AnchoredPosition = Clamp(Content.AnchoredPosition + Along(amount), viewport);
    }

    /// <summary>Room kept between a revealed box and the viewport's edge, so its row's own padding shows too.</summary>
    public const float RevealMargin = 12f;

    /// <summary>Scrolls just enough for a box (in the canvas's units) and a margin round it to lie inside the viewport.</summary>
    public void Reveal(UiBox box, UiBox viewport)
    {
        if (Content is null) return;
        var start = (Vertical ? box.Position.Y - viewport.Position.Y : box.Position.X - viewport.Position.X) - RevealMargin;
        var end = start + (Vertical ? box.Size.Y : box.Size.X) + 2f * RevealMargin;
        var room = Vertical ? viewport.Size.Y : viewport.Size.X;
        var shift = start < 0f ? -start : end > room ? room - end : 0f;
        if (shift != 0f) ScrollBy(shift, viewport);
    }

    void IPointerHandler.PointerDown(Vector2 position, UiBox box)
    {
        grabbedAt = position;
        contentAtGrab = Content?.AnchoredPosition ?? Vector2.Zero;
    }

    void IPointerHandler.PointerDrag(Vector2 position, UiBox box)
    {
        if (Content is null) return;
        var moved = position - grabbedAt;
        Content.AnchoredPosition = Clamp(contentAtGrab + Along(Vertical ? moved.Y : moved.X), box);
    }

    void IPointerHandler.PointerUp(Vector2 position, UiBox box, bool inside)
    {
    }

    private Vector2 Along(float amount) => Vertical ? new Vector2(0, amount) : new Vector2(amount, 0);

    private Vector2 Clamp(Vector2 offset, UiBox viewport)
    {
        if (Vertical)
        {
            var height = Content?.SizeDelta.Y ?? 0f;
            return new Vector2(offset.X, Math.Clamp(offset.Y, Math.Min(0f, viewport.Size.Y - height), 0f));
        }
        var width = Content?.SizeDelta.X ?? 0f;
        return new Vector2(Math.Clamp(offset.X, Math.Min(0f, viewport.Size.X - width), 0f), offset.Y);
    }
}
