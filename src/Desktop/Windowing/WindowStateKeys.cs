using StuntDrive.Platform.Settings;

namespace StuntDrive.Desktop.Windowing;

/// <summary>
/// The window's state in the settings file, beside the game's own keys: "WindowX", "WindowY", "WindowWidth" and
/// "WindowHeight" (the inside of the window, not maximised nor full screen, in desktop pixels), "WindowMaximized"
/// and "WindowFullScreen" (1 or 0). No size stored means the window has not been closed yet.
/// </summary>
public static class WindowStateKeys
{
    public const string X = "WindowX";
    public const string Y = "WindowY";
    public const string Width = "WindowWidth";
    public const string Height = "WindowHeight";
    public const string Maximized = "WindowMaximized";
    public const string FullScreen = "WindowFullScreen";

    /// <summary>The state the window was left in, or null when none was stored (or its size is unusable).</summary>
    public static WindowState? Load(SettingsStore settings)
    {
        var width = settings.GetInt(Width);
        var height = settings.GetInt(Height);
        if (width <= 0 || height <= 0) return null;
        var normal = new PixelRect(settings.GetInt(X), settings.GetInt(Y), width, height);
        return new WindowState(normal, settings.GetInt(Maximized) == 1, settings.GetInt(FullScreen) == 1);
    }

    public static void Save(SettingsStore settings, WindowState state)
    {
        settings.SetInt(X, state.Normal.X);
        settings.SetInt(Y, state.Normal.Y);
        settings.SetInt(Width, state.Normal.Width);
        settings.SetInt(Height, state.Normal.Height);
        settings.SetInt(Maximized, state.Maximized ? 1 : 0);
        settings.SetInt(FullScreen, state.FullScreen ? 1 : 0);
    }
}
