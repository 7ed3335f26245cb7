using System.Numerics;
using StuntDrive.Platform.App;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Platform.Sharing;

/// <summary>
/// A short notice in the bottom right corner that goes by itself; it takes no input. A new one replaces the old. The
/// corner is clear of the menus' buttons and of the game's cards, so the notice never covers the button it answers.
/// </summary>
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
        var corner = Vector2.One;
        var toast = overlay.Rect(ObjectName, overlay.Notices, corner, corner, corner, new Vector2(-24, -24), new Vector2(720, 64));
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
