using System.Numerics;
using StuntDrive.Platform.App;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Platform.Sharing;

/// <summary>A short notice near the bottom of the screen that goes by itself; it takes no input. A new one replaces the old.</summary>
public sealed class ToastNotice
{
    public const string ObjectName = "Toast";
    public const float Seconds = 2.5f;

    private readonly SystemOverlay overlay;
    private readonly MainThreadDispatcher dispatcher;
    private SceneObject? shown;

    internal ToastNotice(SystemOverlay overlay, MainThreadDispatcher dispatcher)
    {
        this.overlay = overlay;
        this.dispatcher = dispatcher;
    }

    /// <summary>The text on screen, or null.</summary>
    public string? Text => shown is { IsDestroyed: false } ? shown.GetComponentInChildren<Label>()?.Text : null;

    public void Show(string text)
    {
        Hide();
        var bottom = new Vector2(0.5f, 0.875f);
        var toast = overlay.Rect(ObjectName, overlay.Notices, bottom, bottom, new Vector2(0.5f), Vector2.Zero, new Vector2(720, 64));
        toast.AddComponent(new Image { Sprite = SystemOverlay.CardSprite, RaycastTarget = false });
        overlay.Label(toast, "Text", new Vector2(0.5f), new Vector2(700, 56), text, 28f);
        shown = toast;
        dispatcher.PostAfter(Seconds, () =>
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
