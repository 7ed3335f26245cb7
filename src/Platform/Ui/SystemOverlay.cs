using System.Numerics;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Ui;

/// <summary>
/// The canvas of the system's own screens (sponsor banners and screens, the share dialog, short notices): it lives
/// in the persistent scene, above every canvas of the game, and is built again when a reset has torn it down.
/// </summary>
public sealed class SystemOverlay
{
    /// <summary>Above any canvas a scene makes.</summary>
    public const int SortOrder = 30000;

    public const string RootName = "SystemOverlay";

    public static readonly Vector4 Card = new(0.08f, 0.10f, 0.18f, 0.97f);
    public static readonly Vector4 Shade = new(0.02f, 0.03f, 0.08f, 0.86f);
    public static readonly Vector4 Text = new(0.96f, 0.97f, 1f, 1f);
    public static readonly Vector4 Accent = new(1f, 0.72f, 0.18f, 1f);

    private readonly Engine engine;
    private SceneObject? root;

    internal SystemOverlay(Engine engine) => this.engine = engine;

    public SceneObject Root
    {
        get
        {
            if (root is { IsDestroyed: false }) return root;
            root = engine.Scenes.Persistent.CreateObject(RootName);
            root.AddComponent(new Canvas { SortOrder = SortOrder });
            return root;
        }
    }

    public Canvas RootCanvas => Root.RequireComponent<Canvas>();

    /// <summary>A rectangle under a parent (the overlay root when none), placed by anchors, pivot, offset and size.</summary>
    public SceneObject Rect(string name, SceneObject? parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var obj = engine.Scenes.Persistent.CreateObject(name, parent ?? Root);
        obj.AddComponent(new UiRect { AnchorMin = anchorMin, AnchorMax = anchorMax, Pivot = pivot, AnchoredPosition = position, SizeDelta = size });
        return obj;
    }

    /// <summary>A rectangle filling its parent.</summary>
    public SceneObject Fill(string name, SceneObject? parent) => Rect(name, parent, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);

    /// <summary>A rectangle of a fixed size whose centre sits at a point of the parent given in 0..1.</summary>
    public SceneObject Centered(string name, SceneObject parent, Vector2 at, Vector2 size) =>
        Rect(name, parent, at, at, new Vector2(0.5f), Vector2.Zero, size);

    /// <summary>A full-screen shade that takes the pointer, so nothing below it can be pressed.</summary>
    public SceneObject Screen(string name)
    {
        var screen = Fill(name, null);
        screen.AddComponent(new Image { Sprite = new Sprite("panel/shade"), Color = Shade });
        return screen;
    }

    public Label Label(SceneObject parent, string name, Vector2 at, Vector2 size, string text, float fontSize, Vector4? color = null) =>
        Centered(name, parent, at, size).AddComponent(new Label { Text = text, FontSize = fontSize, Color = color ?? Text });

    /// <summary>A button with a caption; a key action (see <see cref="InputActions"/>) presses it too.</summary>
    public Button Button(SceneObject parent, string name, Vector2 at, string caption, string keyAction, Action onClick)
    {
        var obj = Centered(name, parent, at, new Vector2(240, 64));
        obj.AddComponent(new Image { Sprite = new Sprite("button/primary"), Color = Accent });
        var button = obj.AddComponent<Button>();
        button.OnClick.AddPersistentListener(onClick);
        obj.AddComponent(new InputBinding { Action = keyAction });
        Label(obj, "Caption", new Vector2(0.5f), new Vector2(240, 64), caption, 30f, Card);
        return button;
    }

    internal void Reset() => root = null;
}
