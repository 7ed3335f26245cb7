/*
 * Checks how ReplayVerifier judges a replay and what ReplayCommands prints and returns for it. The
 * tests take the first course's author run, as it is or with one thing altered (an input, the
 * course, an event, the version, the result or the file's bytes), and look at Reproduced,
 * DivergedAt and Problem. DivergedAt holds a step when the re-simulation parts from the recorded
 * checks and -1 when no step did, so a replay can be refused with -1 for a reason outside its
 * steps. The last test also records a run on a custom course.
 */
using StuntDrive.Logic.Replays.Records;
using StuntDrive.Logic.Tests.Content;
using StuntDrive.Logic.Bot;
using StuntDrive.Logic.Content.Custom;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Content.Loading;
using StuntDrive.Logic.Replays;
using StuntDrive.Logic.Simulation;
using Xunit;

namespace StuntDrive.Logic.Tests.Replays;

/// <summary>
/// A replay is trusted only when its re-simulation reproduces it: the same check after every step, the same result,
/// on the same simulation version and the same course file. Anything else is told apart, with the step where the
/// run first went another way.
/// </summary>
public sealed class ReplayVerificationTests
{
    [Fact]
    public void A_replay_re_simulated_as_recorded_reproduces_its_result_and_says_so_in_one_line()
    {
        var check = ReplayVerifier.Verify(ReplayRuns.Author, CourseCatalog.Shipped);

        Assert.True(check.Reproduced);
        Assert.Equal(-1, check.DivergedAt);
        Assert.Equal("replay ok: " + ReplayRuns.Seconds(ReplayRuns.Author.Result.Time) + " s", ReplayCommands.Line(check));
    }

    [Theory]
    [InlineData(240)]
    [InlineData(1000)]
    public void A_replay_with_one_input_flipped_diverges_at_that_step(int step)
    {
        var author = ReplayRuns.Author;
        // Cloned so that the edit stays out of the array the author replay holds. ReplayRuns.With
        // keeps the recorded checks, so the altered inputs are judged against the states of the
        // unaltered run.
        var inputs = (RunInput[])author.Inputs.Clone();
        // A large change, so that the car's state differs at once: a positive steer becomes the
        // lowest value, zero or a negative one the highest, and the car brakes fully with no
        // throttle.
        inputs[step] = inputs[step] with { Steer = inputs[step].Steer > 0 ? short.MinValue : short.MaxValue, Throttle = 0, Brake = byte.MaxValue };

        var check = ReplayVerifier.Verify(ReplayRuns.With(author, inputs: inputs), CourseCatalog.Shipped);

        Assert.False(check.Reproduced);
        // A step keeps four bits of its state: a run gone astray is caught at that step, or (one time in sixteen
        // each) a step or two later.
        Assert.InRange(check.DivergedAt, step, step + 3);
        Assert.StartsWith($"replay diverged at step {check.DivergedAt} (", ReplayCommands.Line(check));
    }

    [Fact]
    public void A_replay_of_an_edited_course_is_not_trusted_and_diverges_only_where_the_edit_meets_the_car()
    {
        var author = ReplayRuns.Author;
        var original = EmbeddedCourseSource.Instance.Read(0)!;
        // Two edits of one file: the first gives a track piece another angle, which changes the
        // drive; the second adds a line break at the end, which changes the content hash but
        // nothing the car meets.
        var steeperRamp = new CourseCatalog(new FakeCourseSource(0, CourseEdit.Set(original, "track[3].angle", "14")));
        var reformatted = new CourseCatalog(new FakeCourseSource(0, original + "\n"));

        var edited = ReplayVerifier.Verify(author, steeperRamp, track: true);
        var sameCourse = ReplayVerifier.Verify(author, reformatted, track: true);

        Assert.False(edited.Reproduced);
        // The run has to match through the step of its first gate and part before its last step,
        // because the altered piece comes into play after that gate.
        Assert.InRange(edited.DivergedAt, author.Result.Destinations[0].Step + 1, author.Steps - 1);
        Assert.Equal("its run went another way; its course file has changed since it was recorded", edited.Problem);
        Assert.Null(edited.Track); // no ghost follows a run that is not trusted
        Assert.Null(sameCourse.Track);
        Assert.False(sameCourse.Reproduced);
        // No step differs here, so the changed hash alone is enough to withhold trust. In the
        // edited case both reasons are given, joined by a semicolon.
        Assert.Equal(-1, sameCourse.DivergedAt);
        Assert.Equal("its course file has changed since it was recorded", sameCourse.Problem);
    }

    [Fact]
    public void A_replay_naming_a_second_chance_its_run_never_came_to_is_not_trusted()
    {
        var author = ReplayRuns.Author;
        // Built with the constructor because ReplayRuns.With takes no events. Inputs and checks
        // stay as recorded, so the steps match and the ExtraTime claimed at step 100 is what gives
        // the replay away.
        var claimed = new Replay(author.Simulation, author.Course, author.Vehicle, author.Inputs, author.Checks, [new RunEvent(100, RunEventKind.ExtraTime)], author.Result);

        var check = ReplayVerifier.Verify(claimed, CourseCatalog.Shipped, track: true);

        Assert.False(check.Reproduced);
        Assert.Equal(-1, check.DivergedAt);
        Assert.Equal("its resets and second chances came out otherwise", check.Problem);
        Assert.Null(check.Track);
    }

    [Fact]
    public void A_replay_of_another_simulation_version_is_refused_without_being_run()
    {
        // One above the current number, so the case still names another version after the number
        // is raised.
        var other = ReplayRuns.With(ReplayRuns.Author, simulation: SimulationVersion.Number + 1);

        var check = ReplayVerifier.Verify(other, CourseCatalog.Shipped);

        Assert.False(check.Reproduced);
        // A zero duration is the sign that the verifier refused before it simulated anything.
        Assert.Equal(TimeSpan.Zero, check.Took);
        Assert.Equal($"replay not verified: it was recorded on simulation version {SimulationVersion.Number + 1}; this game runs version {SimulationVersion.Number}",
            ReplayCommands.Line(check));
    }

    /// <summary>
    /// The first string picks the altered replay in the test's switch, the second is the reason
    /// expected after "replay not verified: ". A name the switch does not list falls to its last
    /// arm, a custom course, so a new case needs an arm of its own.
    /// </summary>
    public static TheoryData<string, string> Unknowns() => new()
    {
        { "level 20", "it names level 20, which the game does not have" },
        { "level 255", "it names level 255, which the game does not have" },
        { "vehicle 6", "it names vehicle 6, which the game does not have" },
        { "a course file not here", "its course file is not here to drive" },
    };

    [Theory]
    [MemberData(nameof(Unknowns))]
    public void A_replay_file_naming_what_the_game_does_not_have_is_refused_without_being_run(string names, string problem)
    {
        var author = ReplayRuns.Author;
        var crafted = names switch
        {
            "level 20" => ReplayRuns.With(author, course: RunCourse.Shipped(20, author.Course.ContentHash)),
            "level 255" => ReplayRuns.With(author, course: RunCourse.Shipped(255, author.Course.ContentHash)),
            "vehicle 6" => new Replay(author.Simulation, author.Course, 6, author.Inputs, author.Checks, author.Events, author.Result),
            _ => ReplayRuns.With(author, course: RunCourse.Custom(author.Course.ContentHash)),
        };

        // Written and read back first, which shows that the format carries such numbers without
        // complaint and that the refusal comes from the verifier.
        var check = ReplayVerifier.Verify(ReplayFormat.Read(ReplayFormat.Write(crafted)), CourseCatalog.Shipped);

        Assert.False(check.Reproduced);
        Assert.Equal(TimeSpan.Zero, check.Took);
        Assert.Equal("replay not verified: " + problem, ReplayCommands.Line(check));
    }

    [Fact]
    public void A_replay_whose_recorded_result_was_changed_reproduces_every_step_but_not_its_result()
    {
        var author = ReplayRuns.Author;
        // Five seconds are taken off the result while inputs and checks stay, so the steps match
        // and the comparison of results at the end has to catch it.
        var faster = ReplayRuns.With(author, result: author.Result with { Time = author.Result.Time - 5f });

        var check = ReplayVerifier.Verify(faster, CourseCatalog.Shipped);

        Assert.False(check.Reproduced);
        Assert.Equal(-1, check.DivergedAt);
        Assert.Equal("it reproduced every step but not its result", check.Problem);
    }

    [Fact]
    public void The_verify_command_exits_0_for_a_good_file_and_1_for_a_damaged_one()
    {
        var folder = Directory.CreateTempSubdirectory("stuntdrive-verify-").FullName;
        try
        {
            var good = Path.Combine(folder, "good.replay");
            var damaged = Path.Combine(folder, "damaged.replay");
            ReplayFile.Write(good, ReplayRuns.Author);
            var bytes = File.ReadAllBytes(good);
            // Flips a single bit in the middle of the file, which is enough for the checksum not
            // to match.
            bytes[bytes.Length / 2] ^= 0x10;
            File.WriteAllBytes(damaged, bytes);
            var output = new StringWriter();

            Assert.Equal(0, ReplayCommands.Verify(good, Logic.Content.Custom.CustomCourseLibrary.None, output));
            Assert.Equal(1, ReplayCommands.Verify(damaged, Logic.Content.Custom.CustomCourseLibrary.None, output));
            // Both calls wrote to the same writer, so their lines stand in call order. TrimEnd
            // removes the carriage return left where the platform ends lines with two characters.
            var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal("replay ok: " + ReplayRuns.Seconds(ReplayRuns.Author.Result.Time) + " s", lines[0].TrimEnd());
            Assert.Equal($"replay not verified: \"{damaged}\" cannot be read: it is damaged (its checksum does not match)", lines[1].TrimEnd());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_verify_command_finds_a_player_s_course_by_its_content_and_exits_1_for_a_run_that_goes_another_way()
    {
        using var courses = new CourseFolder();
        var course = CustomCourseReader.Read(courses.Write("lakeside.json", CourseReference.Example));
        var host = StuntDriveGame.CreateHeadlessHost();
        CourseBotDrive.Run(host, course, 0);
        // The recorder is looked up in the host's engine after the bot's drive, when its Run holds
        // the finished replay.
        var run = host.Engine.FindObjectOfType<RunRecorder>()!.Run!;
        var mine = Path.Combine(courses.Root, "lakeside.replay");
        ReplayFile.Write(mine, run);
        var inputs = (RunInput[])ReplayRuns.Author.Inputs.Clone();
        inputs[300] = inputs[300] with { Throttle = 0, Brake = byte.MaxValue };
        var astray = Path.Combine(courses.Root, "astray.replay");
        ReplayFile.Write(astray, ReplayRuns.With(ReplayRuns.Author, inputs: inputs));
        var output = new StringWriter();

        // The tuple is evaluated from left to right, which fixes the order of the three output
        // lines. The first two calls read the same file and differ in the library alone: 0 where
        // the course is found, 1 where it is not.
        var codes = (ReplayCommands.Verify(mine, courses.Library(), output), ReplayCommands.Verify(mine, CustomCourseLibrary.None, output),
            ReplayCommands.Verify(astray, CustomCourseLibrary.None, output));

        Assert.Equal((0, 1, 1), codes);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(static l => l.TrimEnd()).ToList();
        Assert.Equal("replay ok: " + ReplayRuns.Seconds(run.Result.Time) + " s", lines[0]);
        Assert.Equal("replay not verified: its course file is not here to drive", lines[1]);
        // The input was changed at step 300 and may be noticed up to three steps later. At sixty
        // steps a second, steps 300 to 303 fall between 5.00 and 5.07 s.
        Assert.Matches(@"^replay diverged at step (30[0-3]) \((5\.0[0-7]) s into the run\): its run went another way$", lines[2]);
    }
}
