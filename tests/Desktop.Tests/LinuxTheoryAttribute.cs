using Xunit;

namespace StuntDrive.Desktop.Tests;

/// <summary>A table of Linux behaviour (X11 and Wayland displays): skipped, with the reason, on other systems.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = LinuxFactAttribute.NotLinux;
    }
}
