using System.Globalization;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Content.Custom;
using StuntDrive.Logic.Replays;
using StuntDrive.Logic.Simulation;

namespace StuntDrive.Logic.Bot;

/// <summary>
/// Checks course files without a window: every error of each file on a line of its own, then a count. Asked to,
/// the course bot also drives each valid file headless; a completed drive is the file's author time, kept beside it.
/// </summary>
public static class CourseFileCheck
{
    /// <summary>Checks the files (and drives them); 0 when every file is valid and every drive completed, else 1.</summary>
    public static int Run(IReadOnlyList<string> files, bool drive, int vehicle, TextWriter output)
    {
        var errors = 0;
        foreach (var file in files)
        {
            var course = CustomCourseReader.Read(file, file);
            foreach (var error in course.Errors) output.WriteLine(error.ToString());
            errors += course.Errors.Count;
            if (drive && course.IsPlayable && !Prove(course, vehicle, output)) errors++;
        }
        output.WriteLine(Count(files.Count, "file") + ", " + Count(errors, "error"));
        return errors == 0 ? 0 : 1;
    }

    /// <summary>
    /// Lets the bot drive the course; a completed drive is written beside the file as its author record, and its run
    /// as the course's author replay (its ghost, once re-simulated).
    /// </summary>
    public static bool Prove(CustomCourse course, int vehicle, TextWriter output)
    {
        var host = StuntDriveGame.CreateHeadlessHost();
        var result = CourseBotDrive.Run(host, course, vehicle);
        if (!result.Completed)
        {
            output.WriteLine($"{course.FileName}: not completed: {Why(result)} after {result.DestinationsReached} of {result.Destinations} gates, {Seconds(result.UsedTime)} s.");
            return false;
        }
        output.WriteLine($"{course.FileName}: completed in {Seconds(result.UsedTime)} s, {Count(result.Medals, "medal")}");
        var record = new AuthorRecord
        {
            Course = AuthorRecord.CourseOf(course.Hash),
            Simulation = SimulationVersion.Number,
            Time = result.UsedTime,
            Medals = result.Medals,
            Vehicle = vehicle,
        };
        try
        {
            AuthorRecordFile.Write(course.Path, record);
            if (host.Engine.FindObjectOfType<RunRecorder>()?.Run is { Result.Completed: true } run) ReplayFile.Write(AuthorRecordFile.ReplayPathFor(course.Path), run);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            output.WriteLine($"{course.FileName}: the author time could not be kept in {AuthorRecordFile.PathFor(course.Path)}: {e.Message}");
            return false;
        }
    }

    private static string Why(BotDriveResult result) => result.Outcome switch
    {
        "time up" => "the clock ran out",
        "failed" => "the car was lost",
        _ => "the bot got stuck",
    };

    private static string Seconds(float s) => s.ToString("0.0", CultureInfo.InvariantCulture);

    private static string Count(int n, string what) => n == 1 ? "1 " + what : NumberText.Int(n) + " " + what + "s";
}
