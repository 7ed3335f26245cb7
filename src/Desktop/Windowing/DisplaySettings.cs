using StuntDrive.Desktop.Rendering;
using StuntDrive.Platform.App;
using StuntDrive.Platform.Settings;

namespace StuntDrive.Desktop.Windowing;

/// <summary>
/// The display choices in the settings file, beside the window's state (<see cref="WindowStateKeys"/>): whether the
/// window was left full screen is "WindowFullScreen"; "FullScreenExclusive" 1 makes full screen switch the monitor to
/// "FullScreenWidth" × "FullScreenHeight" (0 for the monitor's own size) instead of a borderless window; "VSync"
/// (1 on, the default), "FrameCap" (30, 60, the default, 120, or 0 for none), "RenderScale" (0 automatic, or 0.5
/// to 1) and "Multisampling" (1 for 4×, from the next start). The windowed size is "WindowWidth" × "WindowHeight".
/// </summary>
public static class DisplaySettings
{
    public const string Exclusive = "FullScreenExclusive";
    public const string FullScreenWidth = "FullScreenWidth";
    public const string FullScreenHeight = "FullScreenHeight";
    public const string VSync = "VSync";
    public const string FrameCap = "FrameCap";
    public const string Multisampling = "Multisampling";

    public const int DefaultFrameCap = 60;

    /// <summary>The window's kind as stored: windowed, or full screen of the stored kind.</summary>
    public static WindowKind StoredKind(SettingsStore settings) =>
        settings.GetInt(WindowStateKeys.FullScreen) != 1 ? WindowKind.Windowed : FullScreenKind(settings);

    /// <summary>The kind of full screen F11 and the stored state go to.</summary>
    public static WindowKind FullScreenKind(SettingsStore settings) =>
        settings.GetInt(Exclusive) == 1 ? WindowKind.FullScreen : WindowKind.Borderless;

    /// <summary>The stored full-screen mode; empty for the monitor's own size.</summary>
    public static ScreenSize FullScreenSize(SettingsStore settings) =>
        new(Math.Max(0, settings.GetInt(FullScreenWidth)), Math.Max(0, settings.GetInt(FullScreenHeight)));

    public static bool VSyncOn(SettingsStore settings) => !settings.HasKey(VSync) || settings.GetInt(VSync) == 1;

    public static int Cap(SettingsStore settings)
    {
        if (!settings.HasKey(FrameCap)) return DefaultFrameCap;
        var stored = settings.GetInt(FrameCap);
        return DisplaySetup.FrameCaps.Contains(stored) ? stored : DefaultFrameCap;
    }

    public static bool MultisamplingOn(SettingsStore settings) => settings.GetInt(Multisampling) == 1;

    /// <summary>Keeps a setup: the window's kind and size under the window's keys, the rest under their own.</summary>
    public static void Save(SettingsStore settings, DisplaySetup setup)
    {
        settings.SetInt(WindowStateKeys.FullScreen, setup.Window == WindowKind.Windowed ? 0 : 1);
        if (setup.Window != WindowKind.Windowed) settings.SetInt(Exclusive, setup.Window == WindowKind.FullScreen ? 1 : 0);
        if (setup.Window == WindowKind.FullScreen)
        {
            settings.SetInt(FullScreenWidth, setup.Size.Width);
            settings.SetInt(FullScreenHeight, setup.Size.Height);
        }
        else if (setup.Window == WindowKind.Windowed && !setup.Size.IsEmpty)
        {
            settings.SetInt(WindowStateKeys.Width, setup.Size.Width);
            settings.SetInt(WindowStateKeys.Height, setup.Size.Height);
        }
        settings.SetInt(VSync, setup.VSync ? 1 : 0);
        settings.SetInt(FrameCap, DisplaySetup.FrameCaps.Contains(setup.FrameCap) ? setup.FrameCap : DefaultFrameCap);
        settings.SetFloat(RenderScaleSetting.Key, setup.RenderScale);
        settings.SetInt(Multisampling, setup.Multisampling ? 1 : 0);
    }

    /// <summary>
    /// A full-screen mode the monitor does not offer (another monitor now, or a changed one) is not forced on it: the
    /// game goes windowed instead, at the largest of the monitor's sizes that fits the room a window has (its work
    /// area less the frame), else at that room. Null when the mode is offered, or the monitor's own size is asked for.
    /// </summary>
    public static ScreenSize? FallbackFor(ScreenSize mode, IReadOnlyList<ScreenSize> offered, ScreenSize room)
    {
        if (mode.IsEmpty || offered.Count == 0 || offered.Contains(mode)) return null;
        foreach (var size in offered)
            if (size.Width <= room.Width && size.Height <= room.Height) return size;
        return room;
    }
}
