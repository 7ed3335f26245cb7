using System.Globalization;

namespace StuntDrive.Platform.App;

/// <summary>A size in pixels: a window's inside, or a monitor's mode.</summary>
public readonly record struct ScreenSize(int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public long Area => (long)Width * Height;

    /// <summary>"1920 × 1080".</summary>
    public override string ToString() => Width.ToString(CultureInfo.InvariantCulture) + " × " + Height.ToString(CultureInfo.InvariantCulture);
}
