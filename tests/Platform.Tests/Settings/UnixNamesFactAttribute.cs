using Xunit;

namespace StuntDrive.Platform.Tests.Settings;

/// <summary>
/// A test with a file name that only Unix systems allow (a line break, a double quote): skipped, with the reason, on
/// Windows, where no folder can be named so.
/// </summary>
public sealed class UnixNamesFactAttribute : FactAttribute
{
    public UnixNamesFactAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "Windows allows no line break or double quote in a file name";
    }
}
