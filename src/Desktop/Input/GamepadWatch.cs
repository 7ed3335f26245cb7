using StuntDrive.Platform.Logging;

namespace StuntDrive.Desktop.Input;

/// <summary>
/// Which gamepad drives: the first connected one, looked for every frame, so a pad plugged in or pulled out while
/// the game runs is picked up at once. Losing the pad that drove is reported, so play can pause.
/// </summary>
public sealed class GamepadWatch
{
    /// <summary>The window library reads this many pads.</summary>
    public const int MaxPads = 4;

    private string activeName = "";

    /// <summary>The index of the pad that drives, or −1 while none is connected.</summary>
    public int Active { get; private set; } = -1;

    /// <summary>Once a frame; true when the pad that drove has gone (another connected one then drives).</summary>
    public bool Update(Func<int, bool> isConnected, Func<int, string> nameOf, GameLog log)
    {
        var first = -1;
        for (var i = 0; i < MaxPads && first < 0; i++)
            if (isConnected(i)) first = i;
        if (first == Active) return false;
        var lost = Active >= 0 && !isConnected(Active);
        if (lost) log.Info($"Gamepad disconnected: {LogText.Quote(activeName)}.");
        Active = first;
        activeName = first >= 0 ? nameOf(first) : "";
        if (first >= 0) log.Info($"Gamepad connected: {LogText.Quote(activeName)}.");
        return lost;
    }
}
