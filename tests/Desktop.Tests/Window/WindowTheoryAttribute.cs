using Xunit;

namespace StuntDrive.Desktop.Tests.Window;

/// <summary>A table of cases that open the game's window; skipped, with the reason, where no display can be had.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (VirtualDisplay.Unavailable() is { } reason) Skip = reason;
    }
}
