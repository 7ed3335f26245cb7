using System.Numerics;
using StuntDrive.Platform.Logging;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Platform.Sharing;

/// <summary>
/// Sharing a text on the desktop: a small dialog under the chooser's title shows the subject and the text and
/// copies both to the clipboard. It takes all input until its close button (or Back) is pressed; a new share
/// replaces an open dialog.
/// </summary>
public sealed class ShareSheet
{
    public const string DialogName = "ShareDialog";
    public const string CloseButtonName = "ShareClose";
    public const string CopiedText = "Copied to the clipboard";
    public const string NotCopiedText = "Could not copy to the clipboard";

    private readonly SystemOverlay overlay;
    private readonly UiSystem ui;
    private readonly GameLog log;
    private SceneObject? dialog;

    internal ShareSheet(SystemOverlay overlay, UiSystem ui, GameLog log)
    {
        this.overlay = overlay;
        this.ui = ui;
        this.log = log;
    }

    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    public bool IsOpen => dialog is { IsDestroyed: false };

    /// <summary>Shows the dialog and copies the subject (when there is one) and the text, a line each.</summary>
    public void Share(string chooserTitle, string subject, string text)
    {
        Close();
        var copied = Copy(subject.Length == 0 ? text : subject + "\n" + text);
        dialog = overlay.Screen(DialogName);
        ui.CaptureInput(dialog);
        var card = overlay.Card(dialog, new Vector2(720, 420));
        overlay.Label(card, "Title", new Vector2(0.5f, 0.14f), new Vector2(680, 56), chooserTitle, 40f, SystemOverlay.Accent);
        overlay.Label(card, "Subject", new Vector2(0.5f, 0.32f), new Vector2(680, 44), subject, 30f);
        overlay.Label(card, "Text", new Vector2(0.5f, 0.46f), new Vector2(680, 44), text, 26f);
        overlay.Label(card, "Note", new Vector2(0.5f, 0.62f), new Vector2(680, 40), copied ? CopiedText : NotCopiedText, 24f);
        overlay.Button(card, CloseButtonName, new Vector2(0.5f, 0.84f), "Close", UiActions.Back, Close);
    }

    public void Close()
    {
        if (dialog is not { IsDestroyed: false }) return;
        ui.ReleaseInput(dialog);
        dialog.Engine.Scenes.Destroy(dialog);
        dialog = null;
    }

    private bool Copy(string text)
    {
        try
        {
            Clipboard.SetText(text);
            return true;
        }
        catch (Exception e)
        {
            log.Warning($"Could not copy the shared text to the clipboard: {e.Message}");
            return false;
        }
    }
}
