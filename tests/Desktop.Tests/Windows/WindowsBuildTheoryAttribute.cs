using Xunit;

namespace StuntDrive.Desktop.Tests.Windows;

/// <summary>A table of cases for the Windows build under Wine; skipped, with the reason, where Wine cannot run it.</summary>
public sealed class WindowsBuildTheoryAttribute : TheoryAttribute
{
    public WindowsBuildTheoryAttribute()
    {
        if (WindowsBuild.Unavailable() is { } reason) Skip = reason;
    }
}
