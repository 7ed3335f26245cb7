using System.Numerics;
using StuntDrive.Logic.Common;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Desktop.Demo;

/// <summary>Small helpers that build canvases and widgets for the window's own scenes.</summary>
public static class UiKit
{
    public static SceneObject Canvas(Scene scene, string name, int sortOrder = 0)
    {
        var obj = scene.CreateObject(name);
        obj.AddComponent<Canvas>().SortOrder = sortOrder;
        return obj;
    }

    /// <summary>A rectangle anchored at one point of its parent (0..1, top left origin), placed by its pivot.</summary>
    public static SceneObject Rect(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var obj = parent.Scene.CreateObject(name, parent);
        var rect = obj.AddComponent<UiRect>();
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = pivot ?? anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return obj;
    }

    /// <summary>A rectangle that fills its parent, less a margin on each side.</summary>
    public static SceneObject Fill(SceneObject parent, string name, float margin = 0f)
    {
        var obj = parent.Scene.CreateObject(name, parent);
        var rect = obj.AddComponent<UiRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = new Vector2(-2f * margin);
        return obj;
    }

    public static Image Image(SceneObject obj, Sprite? sprite, Vector4? colour = null)
    {
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = colour ?? Vector4.One;
        return image;
    }

    public static Label Label(SceneObject obj, string text, float size, TextAlign align = TextAlign.Center, bool bold = false, Vector4? colour = null)
    {
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Align = align;
        label.Bold = bold;
        label.Color = colour ?? Palette.White;
        return label;
    }

    public static Button Button(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Sprite sprite, string text,
        string? action = null)
    {
        var obj = Rect(parent, name, anchor, position, size);
        Image(obj, sprite);
        var button = obj.AddComponent<Button>();
        if (action is not null) obj.AddComponent<InputBinding>().Action = action;
        if (text.Length > 0) Label(Fill(obj, "Text", 6f), text, size.Y * 0.4f, bold: true);
        return button;
    }

    public static SceneObject Hold(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Sprite sprite, string action)
    {
        var obj = Rect(parent, name, anchor, position, size);
        Image(obj, sprite);
        obj.AddComponent<HoldButton>();
        obj.AddComponent<InputBinding>().Action = action;
        return obj;
    }
}
