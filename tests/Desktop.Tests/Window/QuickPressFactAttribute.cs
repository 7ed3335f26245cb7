using Xunit;

namespace StuntDrive.Desktop.Tests.Window;

/// <summary>A window test that presses keys and buttons with xdotool; skipped, with the reason, without a display or xdotool.</summary>
public sealed class QuickPressFactAttribute : FactAttribute
{
    public const string XdotoolPath = "/usr/bin/xdotool";

    public QuickPressFactAttribute()
    {
        if (VirtualDisplay.Unavailable() is { } reason) Skip = reason;
        else if (!File.Exists(XdotoolPath)) Skip = "xdotool is not installed";
    }
}
