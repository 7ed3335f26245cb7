/*
 * Runs CourseFileCheck on files in a temporary courses folder and compares its exit code and
 * printed lines. The broken inputs are made by editing the reference example, so the expected
 * errors come from the edit alone. When driving is on, the tests also read back what the check
 * left beside the course file: the author record and its replay. xUnit makes a new instance for
 * each test, so no test sees another's files.
 */
using StuntDrive.Logic.Bot;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Content.Custom;
using StuntDrive.Logic.Content.Loading;
using StuntDrive.Logic.Replays;
using StuntDrive.Logic.Replays.Records;
using StuntDrive.Logic.Simulation;
using Xunit;

namespace StuntDrive.Logic.Tests.Content;

/// <summary>Checking course files from the command line: every error a line, a count, the exit code, and the bot's proof by driving.</summary>
public sealed class CourseFileCheckTests : IDisposable
{
    private readonly CourseFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Captures the report in memory and cuts it into lines; dropping empty entries removes the one
    /// after the final line break.
    /// </summary>
    private static (int Code, string[] Lines) Check(bool drive, params string[] files)
    {
        var output = new StringWriter();
        var code = CourseFileCheck.Run(files, drive, 0, output);
        return (code, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Every_error_of_every_file_is_a_line_of_its_own_then_the_count()
    {
        var good = folder.Write("good.json", CourseReference.Example);
        var bad = folder.Write("bad.json", CourseEdit.Set(CourseEdit.Set(CourseReference.Example, "track[2].length", "5000"), "level.twoStarDeductionTime", "30"));
        var missing = Path.Combine(folder.Courses, "missing.json");

        var (code, lines) = Check(false, good, bad, missing, folder.Courses, "bad\0name.json");

        Assert.Equal(1, code);
        Assert.Equal(
            [
                $"{bad}: level.twoStarDeductionTime: must be less than oneStarDeductionTime.",
                $"{bad}: track[2].length: must be above 0 and at most 1000 m.",
                $"{missing}: (file): the file is missing.",
                $"{folder.Courses}: (file): is a folder, not a course file.",
                "bad\\u0000name.json: (file): is not a path a file can have.",
                "5 files, 5 errors",
            ],
            lines);
    }

    /// <summary>
    /// The check takes paths, so the embedded courses are first written out as real files under
    /// their own names.
    /// </summary>
    [Fact]
    public void Every_shipped_course_file_passes_the_check()
    {
        var files = Enumerable.Range(0, Logic.Content.CourseCatalog.LevelCount)
            .Select(i => folder.Write(EmbeddedCourseSource.Instance.FileName(i), EmbeddedCourseSource.Instance.Read(i)!))
            .ToArray();

        var (code, lines) = Check(false, files);

        Assert.Equal(0, code);
        Assert.Equal(["20 files, 0 errors"], lines);
    }

    [Fact]
    public void Driving_a_valid_file_reports_its_time_and_medals_and_keeps_them_beside_it_as_the_author_time()
    {
        var path = folder.Write("lakeside.json", CourseReference.Example);

        var (code, lines) = Check(true, path);

        Assert.Equal(0, code);
        // The path is escaped because its dots, and backslashes on some systems, have a meaning in
        // a regular expression.
        Assert.Matches($@"^{System.Text.RegularExpressions.Regex.Escape(path)}: completed in \d+\.\d s, [1-3] medals?$", lines[0]);
        Assert.Equal("1 file, 0 errors", lines[1]);
        var course = CustomCourseReader.Read(path);
        var author = Assert.IsType<AuthorRecord>(course.Author);
        // The record is tied to the hash of the course and to the simulation version, so it can be
        // told apart from one made for other content or other physics.
        Assert.Equal((AuthorRecord.CourseOf(course.Hash), SimulationVersion.Number, 0, AuthorRecord.BotProof), (author.Course, author.Simulation, author.Vehicle, author.Proof));
        // Stored and printed results must agree; stopping at "medal" matches both the singular and
        // the plural.
        Assert.Contains($"completed in {author.Time:0.0} s, {author.Medals} medal", lines[0]);
        Assert.True(File.Exists(Path.Combine(folder.Courses, "lakeside.author.json")));
        var replay = ReplayFile.Read(AuthorRecordFile.ReplayPathFor(path));
        Assert.Equal(RunCourse.Custom(course.Hash), replay.Course);
        // The replay is verified against the course read back from disk, which proves that the
        // saved files fit together and not just that they exist.
        Assert.True(ReplayVerifier.Verify(replay, CourseCatalog.Shipped, course).Reproduced, "the author replay of a course file reproduces on it");
    }

    [Fact]
    public void A_drive_that_does_not_complete_is_an_error_and_keeps_no_author_time()
    {
        // A gap too long for the line's speed: the car falls into the river.
        var text = CourseEdit.Set(CourseEdit.Set(CourseReference.Example, "track[4].length", "40"), "racingLine[5].speed", "8");
        // Both line points 5 and 6 are slowed to 8, along with the gap of 40. The file stays
        // valid, so the failure can only come from the drive.
        var path = folder.Write("too-far.json", CourseEdit.Set(text, "racingLine[6].speed", "8"));

        var (code, lines) = Check(true, path);

        Assert.Equal(1, code);
        Assert.StartsWith($"{path}: not completed: the car was lost after 1 of 2 gates, ", lines[0]);
        Assert.Equal("1 file, 1 error", lines[1]);
        Assert.Null(CustomCourseReader.Read(path).Author);
    }

    [Fact]
    public void A_broken_file_is_not_driven()
    {
        var path = folder.Write("broken.json", CourseEdit.Set(CourseReference.Example, "destinations", "[]"));

        var (code, lines) = Check(true, path);

        Assert.Equal(1, code);
        Assert.Equal([$"{path}: destinations: must hold from 1 to 100 destinations.", "1 file, 1 error"], lines);
        // Validation comes first: its error is the only one reported, with no "not completed"
        // line, and no author record is written.
        Assert.False(File.Exists(AuthorRecordFile.PathFor(path)));
    }
}
