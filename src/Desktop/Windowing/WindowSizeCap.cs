using System.Globalization;
using StuntDrive.Desktop.Cli;

namespace StuntDrive.Desktop.Windowing;

/// <summary>
/// The largest window the command line may ask for, settled before the window (and its drawing buffers) is made: a
/// window to play in fits the screen; a screenshot or a benchmark, which opens at exactly the size asked for, stops
/// at <see cref="MaxShotWidth"/>×<see cref="MaxShotHeight"/>. A size over the cap is brought down to it with one line.
/// </summary>
public static class WindowSizeCap
{
    public const int MaxShotWidth = 7680;
    public const int MaxShotHeight = 4320;

    /// <summary>The options with their size within the cap; <paramref name="screen"/> tells the screen's size where it is known.</summary>
    public static DesktopOptions Apply(DesktopOptions options, Func<(int Width, int Height)?> screen, TextWriter errors)
    {
        if (options.Size is not var (width, height)) return options;
        var (most, what) = options.IsToolRun ? ((MaxShotWidth, MaxShotHeight), "a screenshot or a benchmark can be") : (screen() ?? (width, height), "the screen");
        var capped = (Width: Math.Min(width, most.Item1), Height: Math.Min(height, most.Item2));
        if (capped == (width, height)) return options;
        errors.WriteLine($"StuntDrive: --size {Text(width, height)} is larger than {what} ({Text(most.Item1, most.Item2)}); the window opens at {Text(capped.Width, capped.Height)}");
        return options with { Width = capped.Width, Height = capped.Height };
    }

    private static string Text(int width, int height) =>
        width.ToString(CultureInfo.InvariantCulture) + "x" + height.ToString(CultureInfo.InvariantCulture);
}
