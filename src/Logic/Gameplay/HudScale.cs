using System.Numerics;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Gameplay;

/// <summary>
/// The HUD's boxes grow with the player's text size, so the clock, the speed, the cash, the distance, the gate count
/// and the messages grow too: by half as much as the text (150 % at 200 %), each box no more than its own cap along
/// each axis allows, so the whole still fits a 1280×720 window beside the buttons and the on-screen controls. A box
/// grows with everything in it, from its anchor.
/// </summary>
public sealed class HudScale : Behaviour
{
    /// <summary>How much of the text size's growth the boxes take.</summary>
    public const float Share = 0.5f;

    private readonly List<Grown> boxes = new();
    private float laidOutAt = -1f;

    /// <summary>The scale of an interface's canvas, made on first use.</summary>
    public static HudScale On(SceneObject canvas) => canvas.GetComponent<HudScale>() ?? canvas.AddComponent<HudScale>();

    /// <summary>The growth of the boxes at a text size (1 to 2).</summary>
    public static float Growth(float textScale) => 1f + (textScale - 1f) * Share;

    /// <summary>Lets a box and everything in it grow, by at most the caps across and down.</summary>
    public void Grow(SceneObject box, float mostAcross, float mostDown)
    {
        Collect(box, new Vector2(mostAcross, mostDown));
        laidOutAt = -1f;
    }

    protected override void OnFrame()
    {
        var scale = Engine.Ui.Look.TextScale;
        if (scale == laidOutAt) return;
        laidOutAt = scale;
        var growth = Growth(scale);
        foreach (var box in boxes)
        {
            var by = Vector2.Min(new Vector2(growth), box.Most);
            box.Rect.AnchoredPosition = box.Position * by;
            box.Rect.SizeDelta = box.Size * by;
        }
    }

    private void Collect(SceneObject obj, Vector2 most)
    {
        if (obj.GetComponent<UiRect>() is { } rect) boxes.Add(new Grown(rect, rect.AnchoredPosition, rect.SizeDelta, most));
        foreach (var child in obj.Transform.Children) Collect(child.Object, most);
    }

    private sealed record Grown(UiRect Rect, Vector2 Position, Vector2 Size, Vector2 Most);
}
