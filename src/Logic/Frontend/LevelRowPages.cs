using System.Numerics;
using StuntDrive.Logic.Common;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Frontend;

/// <summary>
/// Under the level row: one dot per level card, lit for the cards wholly in view, so the player sees which part of the
/// row is shown and that more cards follow. It redraws only when the row has moved.
/// </summary>
public sealed class LevelRowPages : Behaviour
{
    public static readonly Vector4 InView = Palette.Teal;
    public static readonly Vector4 OutOfView = Palette.Grey;

    public UiRect content = null!;
    public SceneObject viewport = null!;
    public List<Image> dots = new();
    public float cardWidth;
    public float cardGap;
    public float edgeMargin;

    private float drawnAt = float.NaN;

    /// <summary>Whether card <paramref name="card"/> lies wholly inside the viewport with the row at this offset.</summary>
    public bool IsInView(int card, float offset, float viewportWidth)
    {
        var left = offset + edgeMargin + card * (cardWidth + cardGap);
        return left >= -0.5f && left + cardWidth <= viewportWidth + 0.5f;
    }

    protected override void OnLateFrame()
    {
        var offset = content.AnchoredPosition.X;
        if (offset.Equals(drawnAt)) return;
        drawnAt = offset;
        var width = Engine.Ui.BoxOf(viewport).Size.X;
        for (var i = 0; i < dots.Count; i++) dots[i].Color = IsInView(i, offset, width) ? InView : OutOfView;
    }
}
