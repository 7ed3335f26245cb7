/*
 * Checks that the window's position, size and two flags pass through WindowStateKeys into the
 * settings file and back, and when a load gives no state at all. Each test case has its own
 * temporary folder, and a reload is imitated by flushing one store and opening another on the same
 * folder.
 */
using StuntDrive.Desktop.Windowing;
using StuntDrive.Platform.Logging;
using StuntDrive.Platform.Settings;
using Xunit;

namespace StuntDrive.Desktop.Tests.Windowing;

/// <summary>The window's state in the settings file, from one run to the next.</summary>
public sealed class WindowStateKeysTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("stuntdrive-window-state-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private SettingsStore Open() => new(new SettingsFile(folder, new GameLog()));

    [Theory]
    [InlineData(120, 64, 1000, 600, false, false)]
    [InlineData(-1800, 0, 1600, 900, true, false)]
    [InlineData(0, 0, 1280, 720, false, true)]
    [InlineData(40, 30, 800, 450, true, true)]
    public void The_window_state_comes_back_from_the_settings_file_as_it_was_left(int x, int y, int width, int height, bool maximized, bool fullScreen)
    {
        var left = new WindowState(new PixelRect(x, y, width, height), maximized, fullScreen);
        var settings = Open();
        // An unrelated key, read back at the end to show that saving the window state leaves other
        // settings alone.
        settings.SetInt("Cash", 700);
        WindowStateKeys.Save(settings, left);
        settings.Flush();

        var next = Open();

        Assert.Equal(left, WindowStateKeys.Load(next));
        Assert.Equal(700, next.GetInt("Cash"));
    }

    [Fact]
    public void Before_the_first_close_there_is_no_state_and_the_keys_are_the_windows_own()
    {
        var settings = Open();
        Assert.Null(WindowStateKeys.Load(settings));

        WindowStateKeys.Save(settings, new WindowState(new PixelRect(1, 2, 3, 4), true, false));

        // The keys are spelled out here because Save and Load would still agree with each other
        // after a key was renamed, while states already stored under the old name would no longer
        // be found. The flags are stored as 1 and 0.
        Assert.Equal((1, 2, 3, 4, 1, 0), (settings.GetInt("WindowX"), settings.GetInt("WindowY"), settings.GetInt("WindowWidth"),
            settings.GetInt("WindowHeight"), settings.GetInt("WindowMaximized"), settings.GetInt("WindowFullScreen")));
    }

    [Theory]
    [InlineData(0, 720)]
    [InlineData(1280, 0)]
    [InlineData(-5, 720)]
    public void A_stored_size_the_window_cannot_have_reads_as_no_state(int width, int height)
    {
        // One dimension of zero or below is enough to reject the stored state, even when the other
        // is usable.
        var settings = Open();
        settings.SetInt(WindowStateKeys.Width, width);
        settings.SetInt(WindowStateKeys.Height, height);

        Assert.Null(WindowStateKeys.Load(settings));
    }
}
