using Xunit;

namespace StuntDrive.Desktop.Tests.Windows;

/// <summary>A test of the Windows build under Wine; skipped, with the reason, where Wine cannot run it.</summary>
public sealed class WindowsBuildFactAttribute : FactAttribute
{
    public WindowsBuildFactAttribute()
    {
        if (WindowsBuild.Unavailable() is { } reason) Skip = reason;
    }
}
