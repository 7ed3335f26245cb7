using Raylib_cs;
using StuntDrive.Platform.Settings;

namespace StuntDrive.Desktop.Windowing;

/// <summary>
/// Keeps the window's place from one run to the next. The window opens hidden, is sized and placed to fit a
/// monitor that is there now (see <see cref="WindowPlacement"/>), then shown, maximised or full screen as it was
/// left. While it runs, its place is noted now and then; on close it goes into the settings.
/// </summary>
public sealed class WindowKeeper
{
    /// <summary>How often (in frames) the window's place is noted while it is neither maximised nor full screen.</summary>
    private const int NoteEveryFrames = 30;

    /// <summary>How many notes the window manager has to frame the window in (a desktop without one never does).</summary>
    private const int FrameChecks = 10;

    private readonly (int Width, int Height)? asked;
    private readonly bool? fullScreenAsked;
    private readonly bool remembers;
    private PixelRect normal;
    private int frames;
    private int frameChecksLeft = FrameChecks;

    /// <param name="asked">The size asked for on the command line, if any.</param>
    /// <param name="fullScreenAsked">Full screen or windowed as asked on the command line; null for as it was left.</param>
    /// <param name="remembers">
    /// False for tool runs (a screenshot, a benchmark): their window has exactly the size asked for, so their figures
    /// compare from run to run, and they leave the stored state alone.
    /// </param>
    public WindowKeeper((int Width, int Height)? asked, bool? fullScreenAsked, bool remembers)
    {
        this.asked = asked;
        this.fullScreenAsked = fullScreenAsked;
        this.remembers = remembers;
    }

    /// <summary>The window opens hidden, to be shown once it is in its place.</summary>
    public static ConfigFlags OpenFlags => ConfigFlags.HiddenWindow;

    /// <summary>
    /// Right after the window has opened: sizes, places and shows it, then maximises it as it was left. Whether it
    /// goes full screen, as asked or as it was left, is <see cref="StartsFullScreen"/>'s answer.
    /// </summary>
    public void Restore(SettingsStore settings)
    {
        if (!remembers)
        {
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            return;
        }
        var stored = WindowStateKeys.Load(settings);
        normal = WindowPlacement.Place(Monitors(), Frame(), asked, stored);
        Apply(normal);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (stored is { Maximized: true }) Raylib.MaximizeWindow();
    }

    /// <summary>Whether the window opens full screen: as the command line asked, else (outside tool runs) as it was left.</summary>
    public bool StartsFullScreen(SettingsStore settings) =>
        fullScreenAsked ?? (remembers && WindowStateKeys.Load(settings) is { FullScreen: true });

    /// <summary>A windowed size chosen by the player: fitted to the monitor's room for a window, centred there, and kept as the window's size.</summary>
    public void PlaceWindowed(int width, int height)
    {
        if (Raylib.IsWindowMaximized()) Raylib.RestoreWindow();
        normal = WindowPlacement.Place(Monitors(), Frame(), (width, height), null);
        Apply(normal);
    }

    /// <summary>The room a window's inside has on the monitor the window is on: its work area less the frame.</summary>
    public static PixelRect RoomForWindow()
    {
        var monitors = Monitors();
        if (monitors.Count == 0) return new PixelRect(0, 0, WindowPlacement.DefaultWidth, WindowPlacement.DefaultHeight);
        var current = Math.Clamp(Raylib.GetCurrentMonitor(), 0, monitors.Count - 1);
        return WindowPlacement.Inside(monitors[current], Frame());
    }

    /// <summary>Once a frame: now and then notes where the window is; once it has its frame, makes sure the title bar is on screen.</summary>
    public void AfterFrame()
    {
        if (!remembers || ++frames % NoteEveryFrames != 0) return;
        if (!IsNormal) return;
        normal = Current();
        if (frameChecksLeft > 0) CheckFrame();
    }

    /// <summary>On close: the window's state into the settings (saved with them).</summary>
    public void Save(SettingsStore settings)
    {
        if (!remembers) return;
        if (IsNormal) normal = Current();
        WindowStateKeys.Save(settings, new WindowState(normal, Raylib.IsWindowMaximized(), FullScreen.IsOn));
    }

    private static bool IsNormal => !Raylib.IsWindowMaximized() && !Raylib.IsWindowMinimized() && !FullScreen.IsOn;

    /// <summary>
    /// The frame the window manager really drew may be taller than the room left for it: the window then moves
    /// (and shrinks if it must) so that its title bar stays on the work area.
    /// </summary>
    private void CheckFrame()
    {
        frameChecksLeft--;
        if (X11Desktop.FrameOfThisProcess() is not { } frame) return;
        frameChecksLeft = 0;
        var monitors = Monitors();
        if (WindowPlacement.Fits(monitors, frame, normal)) return;
        normal = WindowPlacement.Place(monitors, frame, (normal.Width, normal.Height), new WindowState(normal, false, false));
        Apply(normal);
    }

    private static void Apply(PixelRect window)
    {
        Raylib.SetWindowSize(window.Width, window.Height);
        Raylib.SetWindowPosition(window.X, window.Y);
    }

    private static PixelRect Current()
    {
        var at = Raylib.GetWindowPosition();
        return new PixelRect((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    private static FrameExtents Frame() =>
        X11Desktop.FrameOfThisProcess() ?? (X11Desktop.HasWindowManager() || !OperatingSystem.IsLinux() ? FrameExtents.Estimate : default);

    /// <summary>The monitors there are now, the main one first, each with its share of the desktop's work area.</summary>
    private static List<MonitorArea> Monitors()
    {
        var work = OperatingSystem.IsWindows() ? null : X11Desktop.WorkArea();
        var monitors = new List<MonitorArea>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            var bounds = new PixelRect((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
            if (bounds.IsEmpty) continue;
            if (OperatingSystem.IsWindows()) work = Win32Desktop.WorkArea(bounds);
            var area = work is { } w ? w.Intersect(bounds) : bounds;
            monitors.Add(new MonitorArea(bounds, area.IsEmpty ? bounds : area));
        }
        return monitors;
    }
}
