using Xunit;

namespace StuntDrive.Desktop.Tests;

/// <summary>A test of Linux behaviour (X11 and Wayland displays): skipped, with the reason, on other systems.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public const string NotLinux = "Linux only: the display check and its message are the Linux desktop's.";

    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = NotLinux;
    }
}
