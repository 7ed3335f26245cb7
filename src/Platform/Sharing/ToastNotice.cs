using System.Numerics;
using StuntDrive.Platform.App;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Platform.Sharing;

/// <summary>
/// A short notice on screen that goes by itself; it takes no input. A new one replaces the old. The game's own short
/// notices stand in the bottom right corner, clear of the menus' buttons and of the game's cards, so a notice never
/// covers the button it answers.
/// </summary>
public sealed class ToastNotice
{
    public const string ObjectName = "Toast";
    public const float Seconds = 2.5f;

    /// <summary>A line in the bottom right corner, for a moment.</summary>
    internal static readonly ToastLayout Short = new(ObjectName, Vector2.One, new Vector2(720, 64), 28f, Seconds)
    {
        Pivot = Vector2.One,
        Offset = new Vector2(-24, -24),
    };

    private readonly SystemOverlay overlay;
    private readonly MainThreadDispatcher dispatcher;
    private readonly ToastLayout layout;
    private SceneObject? shown;

    internal ToastNotice(SystemOverlay overlay, MainThreadDispatcher dispatcher, ToastLayout layout)
    {
        this.overlay = overlay;
        this.dispatcher = dispatcher;
        this.layout = layout;
    }

    /// <summary>The text on screen, or null.</summary>
    public string? Text => shown is { IsDestroyed: false } ? shown.GetComponentInChildren<Label>()?.Text : null;

    public void Show(string text)
    {
        Hide();
        var at = layout.At;
        var toast = overlay.Rect(layout.Name, overlay.Notices, at, at, layout.Pivot, layout.Offset, layout.Size);
        toast.AddComponent(new Image { Sprite = overlay.Looks.Card, RaycastTarget = false });
        overlay.Label(toast, "Text", new Vector2(0.5f), layout.Size - new Vector2(20, 8), text, layout.FontSize);
        shown = toast;
        dispatcher.PostAfter(layout.Seconds, () =>
        {
            if (shown == toast) Hide();
        });
    }

    private void Hide()
    {
        if (shown is { IsDestroyed: false }) shown.Engine.Scenes.Destroy(shown);
        shown = null;
    }
}
