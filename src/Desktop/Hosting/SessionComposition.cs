using StuntDrive.Desktop.Cli;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Content.Custom;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Replays;
using StuntDrive.Platform.Logging;
using StuntDrive.Platform.Settings;

namespace StuntDrive.Desktop.Hosting;

/// <summary>
/// The game session a desktop run starts with, the same in a window and without one: the shipped courses beside
/// the player's own (the courses folder of the data folder and the --course files), the runs kept in the data
/// folder's replays folder, and the command line's mode, level, vehicle and course as the first choices.
/// </summary>
public static class SessionComposition
{
    /// <summary>The player's course files: the data folder's courses and the --course files.</summary>
    public static CustomCourseLibrary Courses(DesktopOptions options) =>
        new(CustomCourseLibrary.FolderOf(DataFolder.Resolve(options.DataDirectory)), options.CourseFiles);

    /// <summary>
    /// The session over a data folder; <paramref name="course"/> is the custom course to start with (or null for the
    /// mode and level), and <paramref name="raceRivals"/> says whether visits race the best runs.
    /// </summary>
    public static GameSession Session(DesktopOptions options, string dataFolder, CustomCourse? course, bool raceRivals)
    {
        var session = new GameSession(CourseMeshCache.Shipped, new RunArchive(CourseCatalog.Shipped)
        {
            CustomCourses = Courses(options),
            ReplayFolder = RunSlot.FolderOf(dataFolder),
            RaceRivals = raceRivals,
            RecordPath = options.RecordPath,
        });
        var request = session.Request;
        request.ChooseMode(options.Mode ?? 0);
        request.ChooseLevel(options.Level ?? 0);
        request.ChooseVehicle(options.Vehicle ?? 0);
        request.ChooseCustomCourse(course);
        return session;
    }

    /// <summary>
    /// The first --course file, read, when the run starts in the gameplay scene (<paramref name="start"/>); null
    /// otherwise. A file that cannot be played writes its errors and returns false.
    /// </summary>
    public static bool StartCourse(DesktopOptions options, string start, TextWriter errors, out CustomCourse? course)
    {
        course = null;
        if (start != SceneNames.GamePlay || options.CourseFiles.Count == 0) return true;
        var read = CustomCourseReader.Read(options.CourseFiles[0], options.CourseFiles[0]);
        if (!read.IsPlayable)
        {
            foreach (var error in read.Errors) errors.WriteLine(error.ToString());
            errors.WriteLine($"StuntDrive: {LogText.Quote(options.CourseFiles[0])} cannot be played.");
            return false;
        }
        course = read;
        return true;
    }
}
