using System.Numerics;
using StuntDrive.Logic.Audio;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Frontend;
using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Scenes.Menu;

/// <summary>Builds the widgets of a menu scene: canvas, panels, images, labels and buttons in the menu style.</summary>
public sealed class MenuUi
{
    private readonly Scene scene;

    public MenuUi(Scene scene) => this.scene = scene;

    public Scene Scene => scene;

    /// <summary>A canvas at the reference resolution; higher sort orders draw over lower ones.</summary>
    public SceneObject Canvas(string name, int sortOrder = 0)
    {
        var obj = scene.CreateObject(name);
        obj.AddComponent(new Canvas { SortOrder = sortOrder });
        return obj;
    }

    public SceneObject Rect(string name, SceneObject parent, UiPlace place)
    {
        var obj = scene.CreateObject(name, parent);
        place.ApplyTo(obj.AddComponent<UiRect>());
        return obj;
    }

    public Image Image(string name, SceneObject parent, UiPlace place, Sprite sprite, Vector4? color = null)
    {
        var image = Rect(name, parent, place).AddComponent(new Image { Sprite = sprite });
        if (color is { } c) image.Color = c;
        return image;
    }

    /// <summary>
    /// A dialog on its own canvas over the scene, starting closed: a shade that keeps the pointer from what lies
    /// under it, a centred card, and the keys for the dialog's own controls only while it is open.
    /// </summary>
    public SceneObject Dialog(string name, int sortOrder, float width, float height, out SceneObject card)
    {
        var canvas = Canvas(name, sortOrder);
        Shade(name + "Shade", canvas);
        card = Image(name + "Card", canvas, UiPlace.Center(0, 0, width, height), GameSprites.PanelCard).Object;
        canvas.AddComponent<ModalInput>();
        canvas.SetActive(false);
        return canvas;
    }

    /// <summary>
    /// A shade over the whole parent that takes the pointer, so what lies under it cannot be pressed; the sponsor
    /// banners are dimmed with the rest while it is up.
    /// </summary>
    public void Shade(string name, SceneObject parent) =>
        Image(name, parent, UiPlace.Fill, GameSprites.PanelBackdrop).Object.AddComponent<BannerDimmer>();

    public Label Label(string name, SceneObject parent, UiPlace place, string text, float size = MenuPalette.BodySize,
        Vector4? color = null, TextAlign align = TextAlign.Center, bool bold = false) =>
        Rect(name, parent, place).AddComponent(new Label
        {
            Text = text,
            FontSize = size,
            Color = color ?? Palette.White,
            Align = align,
            Bold = bold,
        });

    /// <summary>A button with a caption; the click runs the listener the scene binds to it.</summary>
    public Button Button(string name, SceneObject parent, UiPlace place, Sprite sprite, string caption, Action onClick,
        float fontSize = MenuPalette.BodySize)
    {
        var image = Image(name, parent, place, sprite);
        var button = image.Object.AddComponent<Button>();
        button.OnClick.AddPersistentListener(onClick);
        if (caption.Length > 0) Label("Caption", image.Object, UiPlace.Fill, caption, fontSize, bold: true);
        return button;
    }

    /// <summary>Types the label's text out with a tick per character each time it is shown.</summary>
    public static UITextTypeWriter TypeOut(Label label, AudioSource ticks) =>
        label.Object.AddComponent(new UITextTypeWriter { txt = label, tiktikAudioSource = ticks, tiktikClip = GameClips.TypewriterTick });

    /// <summary>Lets a key press the button (Esc for back, Enter for the main forward button).</summary>
    public static Button Key(Button button, string action)
    {
        button.Object.AddComponent(new InputBinding { Action = action });
        return button;
    }
}
