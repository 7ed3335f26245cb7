using Raylib_cs;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Desktop.Windowing;

/// <summary>
/// Tells the game whether the player is looking at it: the window has the focus and is not minimised. The game
/// pauses and mutes when they look away (see the engine's focus). A minimised window has nothing to draw: once the
/// game has heard of it, the loop only reads the window's events, a few times a second, so a close request still
/// takes effect at once.
/// </summary>
public sealed class WindowAttention
{
    private const int IdleMilliseconds = 50;
    private readonly Engine engine;
    private readonly bool watches;

    /// <param name="watches">False for runs without a player (a screenshot, a benchmark, the course bot): they play on unwatched.</param>
    public WindowAttention(Engine engine, bool watches)
    {
        this.engine = engine;
        this.watches = watches;
    }

    /// <summary>The window keeps running while minimised, rather than wait inside the window library for it to come back.</summary>
    public static ConfigFlags OpenFlags => ConfigFlags.AlwaysRunWindow;

    /// <summary>Before each frame: reports the focus; true (after a short rest) while the window is minimised and the game already knows.</summary>
    public bool Idle()
    {
        if (!watches) return false;
        var minimised = Raylib.IsWindowMinimized();
        engine.Application.ReportFocus(Raylib.IsWindowFocused() && !minimised);
        if (!minimised || engine.Application.HasFocus) return false;
        Raylib.PollInputEvents();
        Thread.Sleep(IdleMilliseconds);
        return true;
    }
}
