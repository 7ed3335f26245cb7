/*
 * Checks how BestRuns treats what it finds in a slot's place: another course's or vehicle's run, a
 * pipe, device or folder, a write cut short, or a forged time. A test puts something at the slot's
 * path, calls Best or Offer to set a check going, and waits with WaitForChecks before it looks at
 * the answer, the folder and the log. Asking earlier could meet a check still under way.
 */
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Replays;
using StuntDrive.Logic.Replays.Records;
using StuntDrive.Platform.Files;
using StuntDrive.Platform.Logging;
using StuntDrive.Platform.Settings;
using StuntDrive.Tests.Shared;
using Xunit;

namespace StuntDrive.Logic.Tests.Replays;

/// <summary>
/// A slot of the replays folder holds only its own course's run in its own vehicle, and a best is beaten only by a
/// time that has been verified.
/// </summary>
public sealed class SlotOwnershipTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each has its own folder and
    /// log, and Dispose removes the folder afterwards.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("stuntdrive-slots-").FullName;
    private readonly GameLog log = new();

    private static Replay Author => ReplayRuns.Author;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The first two reasons name the slot file the run does belong to. The third names none,
    /// because course and vehicle already fit the slot and the content hash alone differs.
    /// </summary>
    public static TheoryData<string, string> Strangers() => new()
    {
        { "another level", "it is the run of another course (ramp-01-car0.replay)" },
        { "another vehicle", "it is the run of another vehicle (ramp-01-car0.replay)" },
        { "another version of the course", "it is the run of another version of the course" },
    };

    [Theory]
    [MemberData(nameof(Strangers))]
    public void A_run_of_another_slot_is_moved_aside_with_one_line_and_leaves_the_slot_empty(string kind, string problem)
    {
        // For another level or vehicle the slot is the odd one and the author run is put in it
        // unchanged; for another version the slot is the author's own and the run's hash is
        // swapped instead.
        var slot = kind switch
        {
            "another level" => new RunSlot(RunCourse.Shipped(1, CourseCatalog.Shipped.ContentHash(1)), Author.Vehicle),
            "another vehicle" => new RunSlot(Author.Course, 3),
            _ => new RunSlot(Author.Course, Author.Vehicle),
        };
        var stranger = kind == "another version of the course" ? ReplayRuns.With(Author, course: Author.Course with { ContentHash = new string('0', 64) }) : Author;
        var path = Path.Combine(folder, slot.FileName);
        File.WriteAllBytes(path, ReplayFormat.Write(stranger));
        var runs = new BestRuns(folder, CourseCatalog.Shipped);

        // This first answer is ignored: the call is made to start the check, and the one after the
        // wait gives the outcome.
        runs.Best(slot, null, log);
        runs.WaitForChecks(TimeSpan.FromSeconds(60));

        Assert.Null(runs.Best(slot, null, log));
        var aside = Assert.Single(Directory.GetFiles(folder, slot.FileName + ".bad-*"));
        Assert.Contains($"Replay \"{path}\" is not used: {problem}; kept as \"{aside}\".", Assert.Single(log.Lines));
        // Together with the single ".bad-" file this shows a move, not a copy.
        Assert.False(File.Exists(path));
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("device")]
    public async Task A_slot_that_is_a_pipe_or_a_device_is_moved_aside_with_one_line_without_blocking(string kind)
    {
        var slot = new RunSlot(Author.Course, Author.Vehicle);
        var path = Path.Combine(folder, slot.FileName);
        NonPlainFiles.Make(kind, path);
        var runs = new BestRuns(folder, CourseCatalog.Shipped);

        runs.Best(slot, null, log);
        // Opening a pipe can block for good, so the wait runs on another thread. The 30 second
        // delay is shorter than the wait's own 60, so a blocked check fails the test before that
        // limit could end the wait.
        var checking = Task.Run(() => runs.WaitForChecks(TimeSpan.FromSeconds(60)));
        Assert.True(await Task.WhenAny(checking, Task.Delay(TimeSpan.FromSeconds(30))) == checking, "the check blocked");

        Assert.Null(runs.Best(slot, null, log));
        Assert.Contains("is not used: it is not a plain file", Assert.Single(log.Lines));
        Assert.Single(Directory.GetFiles(folder, slot.FileName + ".bad-*"));
    }

    [Fact]
    public void A_folder_in_a_slot_s_place_is_left_as_it_is_with_one_line_and_the_new_best_is_raced_from_memory()
    {
        var slot = new RunSlot(Author.Course, Author.Vehicle);
        var path = Path.Combine(folder, slot.FileName);
        NonPlainFiles.Make("folder", path);
        var runs = new BestRuns(folder, CourseCatalog.Shipped);

        runs.Offer(Author, null, log);
        runs.WaitForChecks(TimeSpan.FromSeconds(60));
        Assert.Equal(true, runs.IsNewBest(Author, log));

        // The folder is still there, so nothing was renamed or replaced to make room for the new
        // best.
        Assert.Equal(FileKind.Special, BoundedFile.KindOf(path));
        Assert.Contains("cannot be written ('" + path + "' is not a plain file", Assert.Single(log.Lines));
        // Nothing could be written to the slot, so this verified run comes from memory.
        Assert.True(runs.Best(slot, null, log) is { Reproduced: true });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_best_a_kill_stopped_before_its_rename_is_finished_when_whole_and_cleared_away_when_not(bool whole)
    {
        var slot = new RunSlot(Author.Course, Author.Vehicle);
        var path = Path.Combine(folder, slot.FileName);
        var genuine = ReplayFormat.Write(Author);
        // Whole: the new best was written and a kill came before it replaced the old one. Torn: the kill came while it was written.
        var before = whole ? ReplayFormat.Write(ReplayRuns.With(Author, result: Author.Result with { Time = Author.Result.Time + 1f })) : genuine;
        File.WriteAllBytes(path, before);
        // The temporary file holds the complete run or its first half. In the torn case the slot
        // already holds the genuine run, which is why both cases end with the same bytes below.
        File.WriteAllBytes(LocalDisk.TemporaryOf(path), whole ? genuine : genuine[..(genuine.Length / 2)]);
        var runs = new BestRuns(folder, CourseCatalog.Shipped);

        runs.Best(slot, null, log);
        runs.WaitForChecks(TimeSpan.FromSeconds(60));

        Assert.False(File.Exists(LocalDisk.TemporaryOf(path)));
        Assert.Equal(genuine, File.ReadAllBytes(path));
        Assert.True(runs.Best(slot, null, log) is { Reproduced: true });
        // Finishing or clearing away an interrupted write is ordinary work and leaves no line in
        // the log.
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_kept_run_whose_time_was_forged_does_not_keep_out_a_genuine_run_even_before_it_was_checked()
    {
        // At 20 s the forged run claims to be faster than the genuine one, so comparing the
        // recorded times alone would turn the genuine run away.
        var forged = ReplayRuns.With(Author, result: Author.Result with { Time = 20f });
        var slot = new RunSlot(Author.Course, Author.Vehicle);
        var path = Path.Combine(folder, slot.FileName);
        File.WriteAllBytes(path, ReplayFormat.Write(forged));
        var runs = new BestRuns(folder, CourseCatalog.Shipped);

        // Offered without a call to Best before it, so the kept run has not been checked yet when
        // the genuine one arrives.
        runs.Offer(Author, null, log);
        runs.WaitForChecks(TimeSpan.FromSeconds(60));
        Assert.Equal(true, runs.IsNewBest(Author, log));

        // The genuine run has taken the slot, while the forged one is kept beside it and logged
        // with the verifier's reason.
        Assert.Equal(ReplayFormat.Write(Author), File.ReadAllBytes(path));
        Assert.Single(Directory.GetFiles(folder, slot.FileName + ".bad-*"));
        Assert.Contains("it reproduced every step but not its result", Assert.Single(log.Lines));
        Assert.True(runs.Best(slot, null, log)!.Reproduced);
    }
}
