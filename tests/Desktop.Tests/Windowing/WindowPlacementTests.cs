using StuntDrive.Desktop.Windowing;
using Xunit;

namespace StuntDrive.Desktop.Tests.Windowing;

/// <summary>Where the window opens: always on a monitor there is now, whole, with its title bar on the work area.</summary>
public sealed class WindowPlacementTests
{
    private static readonly FrameExtents Frame = new(1, 1, 20, 5);

    private static MonitorArea Monitor(int x, int y, int width, int height, int panelTop = 0) =>
        new(new PixelRect(x, y, width, height), new PixelRect(x, y + panelTop, width, height - panelTop));

    private static WindowState Left(int x, int y, int width, int height, bool maximized = false) =>
        new(new PixelRect(x, y, width, height), maximized, false);

    public static TheoryData<string, MonitorArea[], (int, int)?, WindowState?, PixelRect> Cases => new()
    {
        // The first start: the default size, centred in the room the frame leaves.
        { "first start on a large monitor", [Monitor(0, 0, 1920, 1080)], null, null, new PixelRect(320, 187, 1280, 720) },
        { "first start on 800x600", [Monitor(0, 0, 800, 600)], null, null, new PixelRect(1, 83, 798, 448) },
        { "a panel at the top, a frame wider than the room", [Monitor(0, 0, 1280, 800, panelTop: 32)], null, null, new PixelRect(1, 64, 1278, 718) },
        // A size asked for that does not fit shrinks, keeping its shape, with the title bar on screen.
        { "--size 1920x1080 on 1600x900", [Monitor(0, 0, 1600, 900)], (1920, 1080), null, new PixelRect(22, 20, 1555, 875) },
        { "--size that fits", [Monitor(0, 0, 1600, 900)], (1024, 600), null, new PixelRect(288, 157, 1024, 600) },
        // The window where it was left, when that still fits.
        { "left in place", [Monitor(0, 0, 1920, 1080)], null, Left(100, 80, 1000, 600), new PixelRect(100, 80, 1000, 600) },
        { "--size over the stored size", [Monitor(0, 0, 1920, 1080)], (800, 450), Left(100, 80, 1000, 600), new PixelRect(100, 80, 800, 450) },
        // Left partly off the screen or under the top edge: moved in.
        { "left off the right edge", [Monitor(0, 0, 1920, 1080)], null, Left(1500, 500, 1000, 600), new PixelRect(919, 475, 1000, 600) },
        { "title bar above the top", [Monitor(0, 0, 1920, 1080)], null, Left(200, -50, 1000, 600), new PixelRect(200, 20, 1000, 600) },
        // Left on a second monitor: back there; that monitor gone: the main one.
        { "on the second monitor", [Monitor(0, 0, 1920, 1080), Monitor(1920, 0, 1280, 1024)], null, Left(2000, 100, 1000, 600), new PixelRect(2000, 100, 1000, 600) },
        { "second monitor gone", [Monitor(0, 0, 1920, 1080)], null, Left(2000, 100, 1000, 600), new PixelRect(460, 247, 1000, 600) },
        // A stored size larger than the screen it comes back to (a smaller monitor now): fitted.
        { "stored too large now", [Monitor(0, 0, 1366, 768)], null, Left(0, 30, 1920, 1080), new PixelRect(1, 20, 1320, 743) },
        // Never smaller than the least the game lays out in, where the screen has room for that.
        { "stored tiny", [Monitor(0, 0, 1920, 1080)], null, Left(10, 40, 200, 100), new PixelRect(10, 40, 640, 360) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_window_opens_whole_on_a_monitor_there_is_now(string situation, MonitorArea[] monitors, (int, int)? asked, WindowState? stored, PixelRect expected)
    {
        var placed = WindowPlacement.Place(monitors, Frame, asked, stored);

        Assert.True(expected == placed, $"{situation}: expected {expected}, got {placed}");
        Assert.True(WindowPlacement.Fits(monitors, Frame, placed), $"{situation}: {placed} does not fit with its frame");
    }

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(0, 20, false)]
    [InlineData(1, 20, true)]
    [InlineData(1, 19, false)]
    [InlineData(318, 170, true)]
    [InlineData(320, 170, false)]
    public void A_window_fits_when_its_whole_frame_is_on_the_work_area(int x, int y, bool fits)
    {
        MonitorArea[] monitors = [Monitor(0, 0, 1600, 900)];
        Assert.Equal(fits, WindowPlacement.Fits(monitors, Frame, new PixelRect(x, y, 1280, 720)));
    }
}
