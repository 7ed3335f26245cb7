namespace StuntDrive.Desktop.Hosting;

/// <summary>
/// Whether a window can be opened. On Linux the window library draws through X only, so an X display must be
/// named in DISPLAY and must answer; a Wayland session provides one through its X server.
/// </summary>
public static class DisplayCheck
{
    public const string Missing = "no display found: set DISPLAY or run under xvfb-run";
    public const string NoXLibrary = "no display found: the X client library (libX11.so.6) is not installed";

    /// <summary>Null when a window can open, else the one line that says why not.</summary>
    public static string? Problem(Func<string, string?> environment) => Problem(environment, X11Display.CanConnect);

    /// <summary>The check with the connection attempt given (true: answers, false: does not, null: no X library).</summary>
    public static string? Problem(Func<string, string?> environment, Func<string, bool?> connect)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = environment("DISPLAY");
        if (string.IsNullOrWhiteSpace(display)) return Missing;
        return connect(display) switch
        {
            true => null,
            false => Missing,
            null => NoXLibrary,
        };
    }
}
