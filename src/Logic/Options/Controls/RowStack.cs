using System.Numerics;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Options.Controls;

/// <summary>
/// The rows of an options tab one under another, each as tall as the player's text size needs (its own height at
/// 100 %, twice that at 200 %); rows switched off take no room. The content is as tall as the rows, so the list
/// scrolls when it is longer than its view; a thumb at the view's edge then shows where in the list the view is.
/// </summary>
public sealed class RowStack : Behaviour
{
    public const float Gap = 8f;

    public UiRect content = null!;

    /// <summary>The scrolling view, and the thumb at its right edge.</summary>
    public SceneObject view = null!;

    public UiRect thumb = null!;
    public List<UiRect> rows = new();
    public List<float> heights = new();
    private float laidOutAt = -1f;
    private int shownRows = -1;

    public void Add(UiRect row, float height)
    {
        rows.Add(row);
        heights.Add(height);
    }

    /// <summary>Lays the rows out now (after rows were switched on or off).</summary>
    public void Layout()
    {
        var scale = Engine.Ui.Look.TextScale;
        var y = 0f;
        var shown = 0;
        for (var i = 0; i < rows.Count; i++)
        {
            if (!rows[i].Object.ActiveSelf) continue;
            var height = heights[i] * scale;
            rows[i].AnchoredPosition = new Vector2(0f, y);
            rows[i].SizeDelta = new Vector2(0f, height);
            y += height + Gap;
            shown++;
        }
        content.SizeDelta = new Vector2(content.SizeDelta.X, MathF.Max(0f, y - Gap));
        laidOutAt = scale;
        shownRows = shown;
    }

    protected override void OnFrame()
    {
        var shown = 0;
        foreach (var row in rows)
            if (row.Object.ActiveSelf) shown++;
        if (Engine.Ui.Look.TextScale != laidOutAt || shown != shownRows) Layout();
        PlaceThumb();
    }

    private void PlaceThumb()
    {
        var room = Engine.Ui.BoxOf(view).Size.Y;
        var length = content.SizeDelta.Y;
        var scrolls = length > room + 0.5f && room > 0f;
        thumb.Object.SetActive(scrolls);
        if (!scrolls) return;
        var height = MathF.Max(24f, room * room / length);
        var travel = room - height;
        var at = Math.Clamp(-content.AnchoredPosition.Y / (length - room), 0f, 1f);
        thumb.SizeDelta = new Vector2(thumb.SizeDelta.X, height);
        thumb.AnchoredPosition = new Vector2(thumb.AnchoredPosition.X, at * travel);
    }
}
