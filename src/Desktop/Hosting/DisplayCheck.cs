namespace StuntDrive.Desktop.Hosting;

/// <summary>Whether a window can be opened: on Linux an X or Wayland display must be named in the environment.</summary>
public static class DisplayCheck
{
    public const string Missing = "no display found: set DISPLAY or run under xvfb-run";

    public static bool HasDisplay(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrWhiteSpace(environment("DISPLAY")) || !string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"));
    }
}
