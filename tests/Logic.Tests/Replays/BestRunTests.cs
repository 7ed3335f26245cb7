/*
 * Runs BestRuns on a temporary replays folder, into which a test offers runs or plants files.
 * Re-simulation happens in the background: the first ask for a slot starts the check and returns
 * null, WaitForChecks lets it finish, and a later ask gives the answer. That is why the tests ask,
 * wait and ask again. IsNewBest has three answers, with null meaning not yet decided. The
 * remaining tests cover the file names, a custom course and the replay written to a path of the
 * player's choice.
 */
using StuntDrive.Logic.Bot;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Content.Custom;
using StuntDrive.Logic.Content.Loading;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Replays;
using StuntDrive.Logic.Replays.Records;
using StuntDrive.Logic.Simulation;
using StuntDrive.Logic.Tests.Content;
using StuntDrive.Platform.Logging;
using Xunit;

namespace StuntDrive.Logic.Tests.Replays;

/// <summary>
/// The best run of each course and vehicle in the data folder's replays folder: kept when a completed run beats it,
/// used only once re-simulated, and a file that does not reproduce is moved aside with one line in the log.
/// </summary>
public sealed class BestRunTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so folder and log start empty,
    /// and the checks for a single log line or none depend on that.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("stuntdrive-replays-").FullName;
    private readonly GameLog log = new();

    /// <summary>
    /// The slot of the author run for level 0 and car 0; its file is the one that tests plant or
    /// look for at SlotPath.
    /// </summary>
    private static RunSlot Slot => new(ReplayRuns.Author.Course, ReplayRuns.Author.Vehicle);

    private string SlotPath => Path.Combine(folder, Slot.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_completed_run_is_kept_as_the_best_and_a_slower_one_does_not_replace_it()
    {
        var runs = new BestRuns(folder, CourseCatalog.Shipped);
        var author = ReplayRuns.Author;
        // Only the stated time differs, by one second; the inputs are still the author's.
        var slower = ReplayRuns.With(author, result: author.Result with { Time = author.Result.Time + 1f });

        runs.Offer(author, null, log);
        // The first offer is settled by a re-simulation, so its verdict has to be waited for. The
        // slower run needs no wait, since the best it must beat is known by then.
        runs.WaitForChecks(TimeSpan.FromSeconds(60));
        Assert.Equal(true, runs.IsNewBest(author, log));
        runs.Offer(slower, null, log);
        Assert.Equal(false, runs.IsNewBest(slower, log));

        Assert.Equal("ramp-01-car0.replay", Slot.FileName);
        Assert.Equal(ReplayFormat.Write(author), File.ReadAllBytes(SlotPath));
        // A second instance on the same folder knows nothing of the first one's checks: it starts
        // with null and re-simulates the file before using it.
        var again = new BestRuns(folder, CourseCatalog.Shipped);
        Assert.Null(again.Best(Slot, null, log));
        again.WaitForChecks(TimeSpan.FromSeconds(60));
        Assert.True(again.Best(Slot, null, log)!.Reproduced);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_slower_run_ended_while_the_kept_best_is_still_being_checked_does_not_replace_it()
    {
        var author = ReplayRuns.Author;
        var kept = ReplayFormat.Write(author);
        File.WriteAllBytes(SlotPath, kept);
        var runs = new BestRuns(folder, CourseCatalog.Shipped);
        // Asking for the best is what starts its check, so the offer below arrives while the time
        // to beat is still unconfirmed.
        Assert.Null(runs.Best(Slot, null, log));
        Assert.True(runs.Pending(Slot), "the kept best is being re-simulated");

        var slower = ReplayRuns.With(author, result: author.Result with { Time = author.Result.Time + 1f });
        runs.Offer(slower, null, log);
        runs.WaitForChecks(TimeSpan.FromSeconds(60));

        // The verdict is false only after the wait, when the kept run has proved to be the faster
        // one.
        Assert.Equal(false, runs.IsNewBest(slower, log));

        Assert.Equal(kept, File.ReadAllBytes(SlotPath));
        Assert.Equal(author.Result.Time, runs.Best(Slot, null, log)!.Replay.Result.Time);
    }

    [Fact]
    public void A_run_ended_while_the_kept_best_is_held_in_its_check_is_offered_at_once_and_kept_once_the_check_fails()
    {
        // This source holds the course back until Release, so the check of the kept file cannot
        // finish before the offer is made, however fast the machine is.
        using var source = new HeldCourseSource(0);
        var catalog = new CourseCatalog(source);
        var slot = new RunSlot(RunCourse.Shipped(0, catalog.ContentHash(0)), 0);
        var author = ReplayRuns.Author;
        // The planted file claims 20 s for the author's inputs. Every step will reproduce, but the
        // time will not, so the check must fail at the result.
        File.WriteAllBytes(SlotPath, ReplayFormat.Write(ReplayRuns.With(author, result: author.Result with { Time = 20f })));
        var runs = new BestRuns(folder, catalog);
        Assert.Null(runs.Best(slot, null, log));

        runs.Offer(author, null, log);

        // Null and not false: the offer returned without waiting, and whether it is the best
        // depends on the check still held.
        Assert.Null(runs.IsNewBest(author, log));
        source.Release();
        runs.WaitForChecks(TimeSpan.FromSeconds(60));
        Assert.Equal(true, runs.IsNewBest(author, log));
        Assert.Equal(ReplayFormat.Write(author), File.ReadAllBytes(SlotPath));
        Assert.Contains("it reproduced every step but not its result", Assert.Single(log.Lines));
    }

    [Fact]
    public void A_custom_course_s_new_best_is_kept_with_its_course_and_raced_on_it()
    {
        using var courses = new CourseFolder();
        var course = CustomCourseReader.Read(courses.Write("lakeside.json", CourseReference.Example));
        var host = StuntDriveGame.CreateHeadlessHost();

        // The test offers nothing itself: the completed drive has to reach the archive through the
        // game's own scene.
        Assert.True(CourseBotDrive.Run(host, course, 0).Completed, "the bot completes the example course");
        var runs = GameSession.Of(host.Engine).Archive.Runs;
        runs.WaitForChecks(TimeSpan.FromSeconds(60));

        Assert.Equal(true, host.Engine.FindObjectOfType<RunKeeper>()!.IsNewBest);
        // The slot names a custom course by its hash alone, so the course itself is passed along
        // for the re-simulation.
        var best = runs.Best(new RunSlot(RunCourse.Custom(course.Hash), 0), course, log);
        Assert.True(best is { Reproduced: true }, "the new best reproduces on its course");
    }

    /// <summary>
    /// Levels 0 to 9 become ramp-01 to ramp-10 and 10 to 19 become stunt-01 to stunt-10. A custom
    /// course is named by the first 16 characters of its 64-character hash, and its level plays no
    /// part.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0, "ramp-01-car0.replay")]
    [InlineData(9, false, 5, "ramp-10-car5.replay")]
    [InlineData(10, false, 2, "stunt-01-car2.replay")]
    [InlineData(19, false, 1, "stunt-10-car1.replay")]
    [InlineData(0, true, 1, "custom-0123456789abcdef-car1.replay")]
    public void Each_course_and_vehicle_keeps_its_best_in_a_file_of_its_own(int level, bool custom, int vehicle, string file)
    {
        const string hash = "0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef";
        var course = custom ? RunCourse.Custom(hash) : RunCourse.Shipped(level, hash);
        Assert.Equal(file, new RunSlot(course, vehicle).FileName);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_best_the_author_run_is_raced_once_checked_and_one_that_does_not_reproduce_is_not_and_says_why_once(bool edited)
    {
        var original = EmbeddedCourseSource.Instance.Read(0)!;
        // One added line break changes the course's content hash, which is enough for the author
        // run to count as recorded on another course.
        var catalog = edited ? new CourseCatalog(new FakeCourseSource(0, original + "\n")) : CourseCatalog.Shipped;
        // Without a folder there can be no kept best, so Reference has only the author run to turn
        // to.
        var runs = new BestRuns(null, catalog);
        var slot = new RunSlot(RunCourse.Shipped(0, catalog.ContentHash(0)), 0);
        // A slot that was never asked for also counts as being checked, so a caller does not take
        // it for one without a run.
        Assert.True(runs.Checking(slot), "nothing is known before the first ask");

        Assert.Null(runs.Reference(slot, null, log));
        Assert.True(runs.Checking(slot));
        runs.WaitForChecks(TimeSpan.FromSeconds(60));
        var raced = runs.Reference(slot, null, log);
        // Asked once more only for the log: if the reason were given at each ask, the single-line
        // check below would fail.
        runs.Reference(slot, null, log);

        Assert.False(runs.Checking(slot));
        Assert.Equal(edited ? null : AuthorRuns.Of(0), raced?.Replay);
        if (edited) Assert.EndsWith("An author run is not raced: its course file has changed since it was recorded.", Assert.Single(log.Lines));
        else Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_record_a_run_s_replay_is_written_to_the_named_file_when_it_ends_or_the_failure_is_said(bool writable)
    {
        // The failing case names an existing folder, which cannot be opened as a file. The other
        // path lies in a subfolder that does not exist yet, so writing has to create it.
        var path = writable ? Path.Combine(folder, "runs", "mine.replay") : folder;
        var host = StuntDriveGame.CreateHeadlessHost(compose: services => services.Set(new GameSession(CourseMeshCache.Shipped, new RunArchive(CourseCatalog.Shipped) { RecordPath = path })));
        CourseBotDrive.Start(host, 0, 0);
        host.RunSeconds(3f);
        // Fetched while the play scene is still loaded; its Run is read after the run has ended.
        var recorder = host.Engine.FindObjectOfType<RunRecorder>()!;

        // Leaving for the main menu ends the run after about 3 s, and that is what sets off the
        // writing; the run need not be completed.
        host.Load(Logic.Common.SceneNames.MainMenu);

        var line = Assert.Single(host.Engine.Log.Lines, static l => l.Contains("The run's replay", StringComparison.Ordinal));
        if (writable)
        {
            Assert.Equal(ReplayFormat.Write(recorder.Run!), File.ReadAllBytes(path));
            Assert.Contains($"The run's replay is in \"{path}\" ({ReplayRuns.Seconds(recorder.Run!.Result.Time)} s).", line);
        }
        else Assert.Contains($"The run's replay could not be written to \"{path}\": ", line);
    }

    [Fact]
    public void A_run_not_completed_is_never_kept()
    {
        var runs = new BestRuns(folder, CourseCatalog.Shipped);
        var author = ReplayRuns.Author;

        // Keeps the author's inputs and time, so the missing completion is the only ground for
        // refusing it.
        var unfinished = ReplayRuns.With(author, result: author.Result with { Completed = false });
        runs.Offer(unfinished, null, log);
        runs.WaitForChecks(TimeSpan.FromSeconds(60));
        Assert.Equal(false, runs.IsNewBest(unfinished, log));
        Assert.False(File.Exists(SlotPath));
    }

    /// <summary>
    /// Each key selects a file made by Bad, and the text is the reason the log must give for it.
    /// </summary>
    public static TheoryData<string, string> BadFiles() => new()
    {
        { "damaged", "it is damaged (its checksum does not match)" },
        { "edited", "its run went another way" },
        { "other simulation", $"it was recorded on simulation version {SimulationVersion.Number + 7}; this game runs version {SimulationVersion.Number}" },
        { "not a replay", "it is not a replay file" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_best_run_file_that_does_not_reproduce_is_moved_aside_with_one_log_line_and_the_author_run_is_raced(string kind, string problem)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(SlotPath, Bad(kind));
        var runs = new BestRuns(folder, CourseCatalog.Shipped);

        // The best run's check, then (once it has failed) the author run's: two asks, each waited for.
        runs.Reference(Slot, null, log);
        runs.WaitForChecks(TimeSpan.FromSeconds(60));
        runs.Reference(Slot, null, log);
        runs.WaitForChecks(TimeSpan.FromSeconds(60));
        var raced = runs.Reference(Slot, null, log);

        Assert.False(File.Exists(SlotPath));
        // The file is renamed and not deleted, with a suffix after its full name, so the player's
        // data is still there.
        var aside = Assert.Single(Directory.GetFiles(folder, Slot.FileName + ".bad-*"));
        var line = Assert.Single(log.Lines);
        Assert.Contains($"Replay \"{SlotPath}\" is not used: {problem}; kept as \"{aside}\".", line);
        Assert.NotNull(raced);
        Assert.Same(AuthorRuns.Of(0), raced.Replay);
    }

    private static byte[] Bad(string kind)
    {
        var author = ReplayRuns.Author;
        switch (kind)
        {
            case "damaged":
                var bytes = ReplayFormat.Write(author);
                // Flipping a single bit a third of the way in leaves the file recognisable as a
                // replay, but its checksum no longer fits.
                bytes[bytes.Length / 3] ^= 0x40;
                return bytes;
            case "edited":
                // The array is cloned, since writing into it directly would change the author run
                // itself. Step 500, about 8.3 s into the drive, gets full brake and no throttle.
                // The file is then written afresh with a fitting checksum, so only re-simulation
                // can find the change.
                var inputs = (RunInput[])author.Inputs.Clone();
                inputs[500] = inputs[500] with { Throttle = 0, Brake = byte.MaxValue };
                return ReplayFormat.Write(ReplayRuns.With(author, inputs: inputs));
            case "other simulation":
                return ReplayFormat.Write(ReplayRuns.With(author, simulation: SimulationVersion.Number + 7));
            default:
                return "{\"time\": 1.0}"u8.ToArray();
        }
    }
}
