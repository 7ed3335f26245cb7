using StuntDrive.Logic.Content.Custom;
using StuntDrive.Logic.Content.Loading;
using StuntDrive.Logic.Content.Model;
using StuntDrive.Platform.Logging;
using Xunit;

namespace StuntDrive.Desktop.Tests.Window;

/// <summary>The course editor in the real window, driven with the player's own key presses from outside.</summary>
public sealed class EditorWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("stuntdrive-editor-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [QuickPressFact]
    public void A_course_built_with_keys_is_test_driven_and_proven_in_the_window()
    {
        using var display = VirtualDisplay.Open();
        var data = Path.Combine(folder, "data");
        var course = Path.Combine(data, CustomCourseLibrary.FolderName, "my-course.json");
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = null };
        using var game = GameProcess.Start(["--scene", "CourseEditor", "--windowed", "--size", "1280x720", "--data-dir", data], environment);
        try
        {
            Xdotool.AwaitWindow(display.Name);
            Thread.Sleep(TimeSpan.FromSeconds(4));
            // A right curve laid after the first piece, its turn opened by a step, a danger zone along it made 5 m
            // longer; a test drive and back, another against the first one's ghost and back; the proof.
            foreach (var key in new[] { "3", "Up", "d", "period", "Escape" })
            {
                Xdotool.Run(display.Name, "key", key);
                Thread.Sleep(TimeSpan.FromMilliseconds(400));
            }
            Xdotool.Run(display.Name, "key", "F5");
            Thread.Sleep(TimeSpan.FromSeconds(5));
            Xdotool.Run(display.Name, "key", "F5");
            Thread.Sleep(TimeSpan.FromSeconds(3));
            Xdotool.Run(display.Name, "key", "F5");
            Thread.Sleep(TimeSpan.FromSeconds(5));
            Xdotool.Run(display.Name, "key", "F5");
            Thread.Sleep(TimeSpan.FromSeconds(3));
            Xdotool.Run(display.Name, "key", "p");
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (!File.Exists(AuthorRecordFile.PathFor(course)) && waited.Elapsed < TimeSpan.FromSeconds(90)) Thread.Sleep(250);
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }

        var saved = CourseReader.Read("my-course.json", File.ReadAllText(course));
        Assert.Equal((8, TrackPieceType.CurveRight, 105f), (saved.Track.Count, saved.Track[1].Type, saved.Track[1].Angle));
        Assert.Equal((1, 1, 78f), (saved.DangerZones.Count, saved.DangerZones[0].Place.Piece, saved.DangerZones[0].Length));
        Assert.NotNull(CustomCourseReader.Read(course).Author);
        var log = File.ReadAllText(Path.Combine(data, LogFile.FileName));
        Assert.Contains("Test drive of my-course.json.", log, StringComparison.Ordinal);
        Assert.Contains("Back from the test drive to the editor.", log, StringComparison.Ordinal);
        Assert.Contains("The ghost is the last test drive (", log, StringComparison.Ordinal);
    }
}
