/*
 * Holds the author runs built into the game to the simulation that the tests run on. Each level's
 * run is fetched, re-simulated against the shipped courses and compared with the time the game
 * announces for it. Recording all the runs again into a temporary folder must give the very bytes
 * embedded in the assembly, so a change in the simulation, the replay format or the recording
 * shows up here.
 */
using System.Globalization;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Replays;
using StuntDrive.Logic.Replays.Records;
using Xunit;

namespace StuntDrive.Logic.Tests.Replays;

/// <summary>
/// Every shipped course's author run, as checked in, reproduces its result on this simulation: its time is the
/// course's time to beat. After a change of the simulation, re-record them with
/// <c>dotnet run --project src/Desktop -- --record-authors src/Logic/Content/Authors</c>.
/// </summary>
public sealed class AuthorRunTests
{
    /// <summary>
    /// Rows come from the catalog's level count, so an added level is tested without a change here
    /// and fails until it has an author run.
    /// </summary>
    public static TheoryData<int> Courses()
    {
        var data = new TheoryData<int>();
        for (var level = 0; level < CourseCatalog.LevelCount; level++) data.Add(level);
        return data;
    }

    [Theory]
    [MemberData(nameof(Courses))]
    public void Every_course_s_author_run_reproduces_its_completed_run_and_gives_the_time_to_beat(int level)
    {
        var run = AuthorRuns.Of(level);

        Assert.NotNull(run);
        var check = ReplayVerifier.Verify(run, CourseCatalog.Shipped);
        Assert.True(check.Reproduced, $"{AuthorRuns.FileName(level)}: {ReplayCommands.Line(check)}. Re-record the author runs: "
            + "dotnet run --project src/Desktop -- --record-authors src/Logic/Content/Authors");
        Assert.True(run.Result.Completed);
        Assert.Equal(run.Result.Time, AuthorRuns.TimeOf(level));
    }

    /// <summary>
    /// Levels count from 0, so LevelCount is the first number past the last level; the two rows are
    /// the nearest values outside the range.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(CourseCatalog.LevelCount)]
    public void A_level_the_game_does_not_have_has_no_author_run(int level)
    {
        Assert.Null(AuthorRuns.Of(level));
        Assert.Null(AuthorRuns.TimeOf(level));
    }

    [Fact]
    public void Only_the_run_the_game_ships_is_the_author_run()
    {
        var author = AuthorRuns.Of(0)!;

        Assert.True(AuthorRuns.IsAuthorRun(author));
        // A copy with nothing changed is already turned down, so equal content does not make a
        // replay the author run.
        Assert.False(AuthorRuns.IsAuthorRun(ReplayRuns.With(author)));
        Assert.False(AuthorRuns.IsAuthorRun(ReplayRuns.With(author, course: RunCourse.Custom(author.Course.ContentHash))));
        Assert.Equal(("level-00.replay", "level-19.replay"), (AuthorRuns.FileName(0), AuthorRuns.FileName(19)));
        // The simulation takes 60 steps a second: 600 steps are 10 driven seconds.
        Assert.Equal(author.Steps / 60f, author.DrivenSeconds, 3);
        // Dropping the first input, or the first check, leaves parts of the replay that no longer
        // match in length, and constructing it must fail.
        Assert.Throws<ArgumentException>(() => ReplayRuns.With(author, inputs: author.Inputs[1..]));
        Assert.Throws<ArgumentException>(() => new Replay(author.Simulation, author.Course, 0, author.Inputs, author.Checks[1..], author.Events, author.Result));
    }

    [Fact]
    public void Recording_the_author_runs_again_writes_the_shipped_files_byte_for_byte_and_says_what_each_holds()
    {
        var folder = Directory.CreateTempSubdirectory("stuntdrive-authors-").FullName;
        try
        {
            var output = new StringWriter();

            var code = ReplayCommands.RecordAuthors(folder, output);

            // Trimming removes the carriage return that Windows line ends leave after the split;
            // without it the comparisons below would fail there.
            var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(static l => l.TrimEnd()).ToList();
            Assert.Equal(0, code);
            Assert.Equal(CourseCatalog.LevelCount + 1, lines.Count);
            for (var level = 0; level < CourseCatalog.LevelCount; level++)
            {
                var name = AuthorRuns.FileName(level);
                var written = File.ReadAllBytes(Path.Combine(folder, name));
                Assert.Equal(Shipped(name), written);
                var run = AuthorRuns.Of(level)!;
                // Bytes per driven minute: a 9000-byte file of a 90 s run gives 9000 / 1.5 = 6000.
                var perMinute = (written.Length / (run.DrivenSeconds / 60f)).ToString("0", CultureInfo.InvariantCulture);
                // The time taken to verify differs from machine to machine, so it is matched as
                // any number of digits.
                Assert.Matches($@"^{name.Replace(".", @"\.")}: {ReplayRuns.Seconds(run.Result.Time)} s, {run.Result.Medals} medals, "
                    + $@"{written.Length} bytes \({perMinute} per minute\), verified in \d+ ms$", lines[level]);
            }
            Assert.Equal("every author run written", lines[^1]);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The bytes of an author run as the game ships it.</summary>
    private static byte[] Shipped(string name)
    {
        // Reads the embedded resource directly, so the comparison is with the raw file and not
        // with a replay that was parsed and written again.
        using var stream = typeof(AuthorRuns).Assembly.GetManifestResourceStream("Authors/" + name)!;
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }
}
