using Raylib_cs;
using StuntDrive.Desktop.Cli;
using StuntDrive.Desktop.Hosting;
using StuntDrive.Desktop.Rendering;
using StuntDrive.Platform.App;
using StuntDrive.Platform.Input;
using StuntDrive.Platform.Logging;
using StuntDrive.Platform.Settings;

namespace StuntDrive.Desktop.Windowing;

/// <summary>
/// The window's screen for the options: windowed, borderless or full screen at one of the monitor's modes, vertical
/// sync, the frame cap (the pacing of the frame loop), the render scale of the 3D world and multisampling, each applied
/// at once (multisampling from the next start: the window is made with it) and kept in the settings
/// (<see cref="DisplaySettings"/>). F11 switches between the window and the chosen full screen, and keeps the choice.
/// A stored full-screen mode the monitor no longer offers opens windowed instead.
/// </summary>
public sealed class WindowDisplay : IDisplay
{
    private readonly SettingsStore settings;
    private readonly GameLog log;
    private readonly DesktopOptions options;
    private readonly WindowKeeper keeper;
    private readonly FramePacer pacer = new(DisplaySettings.DefaultFrameCap);
    private WorldTarget? target;
    private AutomaticScale? automatic;
    private float? fixedScale = WorldTarget.MaxScale;
    private int refreshRate = 60;

    public WindowDisplay(SettingsStore settings, GameLog log, DesktopOptions options, WindowKeeper keeper)
    {
        this.settings = settings;
        this.log = log;
        this.options = options;
        this.keeper = keeper;
        MultisamplingActive = options.Antialias || (!options.IsBench && DisplaySettings.MultisamplingOn(settings));
    }

    /// <summary>The window flags the settings ask for: multisampling and vertical sync (neither in a benchmark, which runs bare).</summary>
    public ConfigFlags OpenFlags =>
        (MultisamplingActive ? ConfigFlags.Msaa4xHint : 0) | (!options.IsBench && DisplaySettings.VSyncOn(settings) ? ConfigFlags.VSyncHint : 0);

    public bool MultisamplingActive { get; }

    public bool SoftwareRenderer { get; private set; }

    /// <summary>The pacing of the frame loop.</summary>
    public FramePacer Pacer => pacer;

    /// <summary>Whether the render scale follows the frame times.</summary>
    public bool IsScaleAutomatic => automatic is not null;

    public DisplaySetup Current => new(LiveKind(), LiveSize(), VSyncOn, Cap, fixedScale ?? DisplaySetup.AutomaticScale, DisplaySettings.MultisamplingOn(settings));

    public DisplaySetup Defaults => new(WindowKind.Windowed, new ScreenSize(WindowPlacement.DefaultWidth, WindowPlacement.DefaultHeight), true,
        DisplaySettings.DefaultFrameCap, SoftwareRenderer ? DisplaySetup.AutomaticScale : WorldTarget.MaxScale, false);

    public IReadOnlyList<ScreenSize> Modes
    {
        get
        {
            var monitor = Raylib.GetCurrentMonitor();
            var at = Raylib.GetMonitorPosition(monitor);
            var own = new ScreenSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            var bounds = new PixelRect((int)at.X, (int)at.Y, own.Width, own.Height);
            var modes = OperatingSystem.IsWindows() ? Win32Desktop.Modes(bounds) : X11Modes.Of(bounds);
            return modes.Count > 0 ? modes : own.IsEmpty ? [] : [own];
        }
    }

    private bool VSyncOn => !options.IsBench && DisplaySettings.VSyncOn(settings);

    private int Cap => options.IsBench ? 0 : DisplaySettings.Cap(settings);

    /// <summary>Once the window is open and placed: the pacing, the render scale, and full screen as asked or as it was left.</summary>
    public void Start(WorldTarget worldTarget, bool softwareRenderer)
    {
        target = worldTarget;
        SoftwareRenderer = softwareRenderer;
        var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        refreshRate = refresh > 0 ? refresh : 60;
        fixedScale = RenderScaleSetting.Resolve(options.RenderScale, settings, softwareRenderer, log);
        Pace(Cap);
        if (keeper.StartsFullScreen(settings)) EnterStoredFullScreen();
    }

    public void BeginFrame() => pacer.BeginFrame();

    /// <summary>Ends the frame (waits out its budget); the automatic render scale reads its working time.</summary>
    public void EndFrame()
    {
        var work = pacer.EndFrame();
        if (automatic is not null && target is not null) target.Scale = automatic.Observe(work);
    }

    /// <summary>
    /// F11 among the frame's key presses (from the window library's queue, so a tap within one frame counts): the
    /// window, or the full screen the player chose; the choice is kept at once.
    /// </summary>
    public void HandleKeys(IReadOnlyList<Key> pressed)
    {
        var f11 = false;
        for (var i = 0; i < pressed.Count; i++) f11 |= pressed[i] == Key.F11;
        if (!f11) return;
        var next = FullScreen.IsOn ? WindowKind.Windowed : DisplaySettings.FullScreenKind(settings);
        Apply(Current with { Window = next, Size = next == WindowKind.FullScreen ? FullScreenMode() : WindowedSize() });
    }

    public void Apply(DisplaySetup setup)
    {
        var was = Current;
        if (setup.ChangesScreen(was)) Switch(setup.Window, setup.Size);
        if (setup.VSync != was.VSync && !options.IsBench)
        {
            if (setup.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        DisplaySettings.Save(settings, setup with { Size = setup.Window == WindowKind.Borderless ? was.Size : setup.Size });
        fixedScale = setup.RenderScale == DisplaySetup.AutomaticScale ? null : Math.Clamp(setup.RenderScale, WorldTarget.MinScale, WorldTarget.MaxScale);
        Pace(Cap);
        log.Info($"Display: {setup.Window}, {LiveSize()}, vsync {(setup.VSync ? "on" : "off")}, frame cap {setup.FrameCap}, render scale {setup.RenderScale}.");
    }

    /// <summary>The cap and, with it, the budget the automatic render scale aims under.</summary>
    private void Pace(int cap)
    {
        pacer.Hold(cap, refreshRate);
        if (fixedScale is { } scale)
        {
            automatic = null;
            if (target is not null) target.Scale = scale;
            return;
        }
        automatic = new AutomaticScale(pacer.BudgetMilliseconds, target?.Scale ?? WorldTarget.MaxScale, VSyncOn);
    }

    private void EnterStoredFullScreen()
    {
        var kind = DisplaySettings.FullScreenKind(settings);
        var mode = FullScreenMode();
        if (kind == WindowKind.FullScreen && DisplaySettings.FallbackFor(mode, Modes, Room()) is { } fallback)
        {
            log.Warning($"The stored full-screen mode {mode} is not one this monitor offers; the game opens windowed at {fallback}.");
            Switch(WindowKind.Windowed, fallback);
            return;
        }
        Switch(kind, mode);
    }

    private void Switch(WindowKind kind, ScreenSize size)
    {
        if (FullScreen.IsExclusive) FullScreen.ToggleExclusive();
        if (FullScreen.IsBorderless && kind != WindowKind.Borderless) FullScreen.Toggle();
        switch (kind)
        {
            case WindowKind.Windowed:
                var windowed = size.IsEmpty ? new ScreenSize(WindowPlacement.DefaultWidth, WindowPlacement.DefaultHeight) : size;
                keeper.PlaceWindowed(windowed.Width, windowed.Height);
                break;
            case WindowKind.Borderless:
                if (!FullScreen.IsBorderless) FullScreen.Toggle();
                break;
            case WindowKind.FullScreen:
                var mode = size.IsEmpty ? MonitorSize() : size;
                Raylib.SetWindowSize(mode.Width, mode.Height);
                FullScreen.ToggleExclusive();
                break;
        }
    }

    /// <summary>The size the window was left at when it was last neither maximised nor full screen, or the default.</summary>
    private ScreenSize WindowedSize() =>
        WindowStateKeys.Load(settings) is { } left ? new ScreenSize(left.Normal.Width, left.Normal.Height)
        : new ScreenSize(WindowPlacement.DefaultWidth, WindowPlacement.DefaultHeight);

    /// <summary>The stored full-screen mode, or the monitor's own size.</summary>
    private ScreenSize FullScreenMode() => DisplaySettings.FullScreenSize(settings) is { IsEmpty: false } stored ? stored : MonitorSize();

    private static WindowKind LiveKind() =>
        FullScreen.IsExclusive ? WindowKind.FullScreen : FullScreen.IsBorderless ? WindowKind.Borderless : WindowKind.Windowed;

    private static ScreenSize LiveSize() => FullScreen.IsBorderless ? MonitorSize() : new ScreenSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    private static ScreenSize MonitorSize()
    {
        var monitor = Raylib.GetCurrentMonitor();
        return new ScreenSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
    }

    private static ScreenSize Room()
    {
        var room = WindowKeeper.RoomForWindow();
        return new ScreenSize(room.Width, room.Height);
    }
}
