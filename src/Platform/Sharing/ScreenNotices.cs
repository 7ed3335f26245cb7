using System.Numerics;
using StuntDrive.Platform.App;
using StuntDrive.Platform.Logging;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Platform.Sharing;

/// <summary>
/// Puts the log's errors about the player's own data on screen, near the top, each once and one after another,
/// long enough to read: the player learns that progress is kept for this run only, for example.
/// </summary>
public sealed class ScreenNotices
{
    public const string ObjectName = "Notice";
    public const float Seconds = 8f;

    private static readonly ToastLayout Layout = new(ObjectName, new Vector2(0.5f, 0.14f), new Vector2(1040, 132), 26f, Seconds);

    private readonly GameLog log;
    private readonly ToastNotice card;

    internal ScreenNotices(GameLog log, SystemOverlay overlay, MainThreadDispatcher dispatcher)
    {
        this.log = log;
        card = new ToastNotice(overlay, dispatcher, Layout);
    }

    /// <summary>The notice on screen, or null.</summary>
    public string? Text => card.Text;

    /// <summary>Once a frame: the next waiting line goes up when none is showing.</summary>
    internal void Pump()
    {
        if (!log.HasScreenLines || card.Text is not null) return;
        if (log.TryTakeScreenLine(out var line)) card.Show(line);
    }
}
