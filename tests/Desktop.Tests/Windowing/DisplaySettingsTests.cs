/*
 * Checks what replaces a stored full-screen mode the monitor does not offer, and how display
 * choices are written to and read from a settings file. The fallback tests pass plain values to
 * DisplaySettings.FallbackFor and open no store. The others work on a SettingsStore over a
 * temporary folder, and the round trip reads back through a second store on that folder, so it has
 * to flush first.
 */
using StuntDrive.Desktop.Windowing;
using StuntDrive.Platform.App;
using StuntDrive.Platform.Logging;
using StuntDrive.Platform.Settings;
using Xunit;

namespace StuntDrive.Desktop.Tests.Windowing;

/// <summary>The display choices in the settings file, and a stored full-screen mode the monitor no longer offers.</summary>
public sealed class DisplaySettingsTests : IDisposable
{
    /// <summary>
    /// The expected fallbacks follow from this list: in a room of 1900 × 1000 the 1920 × 1080 entry
    /// is too wide, so 1600 × 900 is the largest that fits.
    /// </summary>
    private static readonly ScreenSize[] Offered = [new(1920, 1080), new(1600, 900), new(1280, 720)];
    /// <summary>
    /// xUnit creates a new instance for every test case, so each row starts with its own empty
    /// folder.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("stuntdrive-display-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private SettingsStore Open() => new(new SettingsFile(folder, new GameLog()));

    /// <summary>The mode asked for, the room a window has on the monitor, and the windowed size opened instead (0 × 0: the mode as asked).</summary>
    [Theory]
    [InlineData(1600, 900, 1900, 1000, 0, 0)]
    [InlineData(0, 0, 1900, 1000, 0, 0)]
    [InlineData(2560, 1440, 1900, 1000, 1600, 900)]
    [InlineData(2560, 1440, 1920, 1080, 1920, 1080)]
    [InlineData(1366, 768, 1300, 740, 1280, 720)]
    [InlineData(1024, 768, 1000, 600, 1000, 600)]
    public void A_stored_mode_the_monitor_lacks_opens_windowed_at_the_largest_offered_size_that_fits(int width, int height, int roomWidth,
        int roomHeight, int windowedWidth, int windowedHeight)
    {
        // An offered mode and 0 × 0 both give null. In the last row no offered size fits 1000 ×
        // 600, so the room itself becomes the window size.
        var fallback = DisplaySettings.FallbackFor(new ScreenSize(width, height), Offered, new ScreenSize(roomWidth, roomHeight));

        Assert.Equal(windowedWidth == 0 ? null : new ScreenSize(windowedWidth, windowedHeight), fallback);
    }

    [Fact]
    public void A_monitor_that_lists_no_modes_takes_the_stored_mode_as_it_is()
    {
        Assert.Null(DisplaySettings.FallbackFor(new ScreenSize(2560, 1440), [], new ScreenSize(1900, 1000)));
    }

    [Theory]
    [InlineData(WindowKind.Windowed, 1600, 900)]
    [InlineData(WindowKind.Borderless, 0, 0)]
    [InlineData(WindowKind.FullScreen, 1920, 1080)]
    public void A_saved_setup_comes_back_from_the_file_with_its_kind_its_mode_and_its_pacing(WindowKind kind, int width, int height)
    {
        var settings = Open();
        DisplaySettings.Save(settings, new DisplaySetup(kind, new ScreenSize(width, height), VSync: false, FrameCap: 120, RenderScale: 0.7f, Multisampling: true));
        // The second store shares only the folder with this one, so the values must be in the file
        // before it opens.
        settings.Flush();

        var next = Open();
        Assert.Equal(kind, DisplaySettings.StoredKind(next));
        // Where the size ends up depends on the kind: a full-screen mode is read through
        // FullScreenSize, a windowed size through the window state keys. The borderless row has no
        // size to compare.
        if (kind == WindowKind.FullScreen) Assert.Equal(new ScreenSize(width, height), DisplaySettings.FullScreenSize(next));
        if (kind == WindowKind.Windowed) Assert.Equal((width, height), (next.GetInt(WindowStateKeys.Width), next.GetInt(WindowStateKeys.Height)));
        Assert.False(DisplaySettings.VSyncOn(next));
        Assert.Equal(120, DisplaySettings.Cap(next));
        Assert.True(DisplaySettings.MultisamplingOn(next));
    }

    [Theory]
    [InlineData(null, 60)]
    [InlineData(30, 30)]
    [InlineData(0, 0)]
    [InlineData(45, 60)]
    [InlineData(-5, 60)]
    public void A_frame_cap_that_is_not_offered_reads_as_the_default(int? stored, int cap)
    {
        var settings = Open();
        // The null row leaves the key unset. A stored 0 is an offered value and comes back as 0,
        // while 45 and -5 turn into 60.
        if (stored is { } value) settings.SetInt(DisplaySettings.FrameCap, value);

        Assert.Equal(cap, DisplaySettings.Cap(settings));
    }
}
