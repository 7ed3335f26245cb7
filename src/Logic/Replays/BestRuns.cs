using StuntDrive.Logic.Content;
using StuntDrive.Logic.Content.Custom;
using StuntDrive.Platform.Logging;

namespace StuntDrive.Logic.Replays;

/// <summary>
/// The best run of each course in each vehicle, kept in the data folder's <c>replays/</c> (or in memory for a game
/// without one), and the courses' author runs. Nothing is used before it has been re-simulated and reproduced its
/// run: the first ask starts that in the background and answers null until it is done. A file that does not
/// reproduce (edited, damaged, of another simulation version) is kept aside with one line in the log and not used.
/// A completed run faster than the kept one replaces it. The stored best times are the settings' business, never
/// touched here. Asked and answered on the game's thread; the checks run on others.
/// </summary>
public sealed class BestRuns
{
    private readonly CourseCatalog catalog;
    private readonly Dictionary<RunSlot, Entry> bests = new();
    private readonly Dictionary<RunCourse, Entry> authors = new();

    /// <param name="folder">The folder of the best runs, or null to keep them in memory for the run of the game.</param>
    public BestRuns(string? folder, CourseCatalog catalog)
    {
        Folder = folder;
        this.catalog = catalog;
    }

    public string? Folder { get; }

    /// <summary>
    /// The run to race on a course in a vehicle: the verified best run of that vehicle, else the course's verified
    /// author run; null while they are being checked, or when there is none that reproduces.
    /// </summary>
    public Verification? Reference(RunSlot slot, CustomCourse? custom, GameLog log)
    {
        var best = Best(slot, custom, log);
        if (best is not null || Pending(slot)) return best;
        return Author(slot.Course, custom, log);
    }

    /// <summary>Whether the run to race on a course in a vehicle is still being checked (the best run, or the author run after it).</summary>
    public bool Checking(RunSlot slot)
    {
        if (!bests.TryGetValue(slot, out var best) || !best.Settled) return true;
        if (best.Result is not null) return false;
        return !authors.TryGetValue(AuthorKey(slot.Course), out var author) || !author.Settled;
    }

    /// <summary>The verified best run of the slot; null while it is checked or when there is none.</summary>
    public Verification? Best(RunSlot slot, CustomCourse? custom, GameLog log)
    {
        if (!bests.TryGetValue(slot, out var entry))
        {
            var path = PathOf(slot);
            entry = new Entry(path is null ? null : Task.Run(() => Check(path, custom, slot)), path);
            bests[slot] = entry;
        }
        return Settle(entry, log);
    }

    /// <summary>The verified author run of a course; null while it is checked or when it has none that reproduces.</summary>
    public Verification? Author(RunCourse course, CustomCourse? custom, GameLog log)
    {
        var key = AuthorKey(course);
        if (!authors.TryGetValue(key, out var entry))
        {
            var path = custom is null ? null : AuthorRecordFile.ReplayPathFor(custom.Path);
            entry = course.IsCustom
                ? new Entry(path is null ? null : Task.Run(() => Check(path, custom, null)), path)
                : new Entry(AuthorRuns.Of(course.GameplayLevel) is { } run ? Task.Run(() => new Checked(Verify(run, null), null)) : null, null);
            authors[key] = entry;
        }
        return Settle(entry, log);
    }

    /// <summary>
    /// The run to watch of a shipped course: the fastest verified best run of any vehicle, else the verified author
    /// run; null while they are checked (<paramref name="checking"/>), or when there is none. The first ask starts
    /// their checks.
    /// </summary>
    public Verification? ToWatch(int gameplayLevel, GameLog log, out bool checking)
    {
        var course = RunCourse.Shipped(gameplayLevel, catalog.ContentHash(gameplayLevel));
        Verification? fastest = null;
        checking = false;
        for (var vehicle = 0; vehicle < Cars.VehicleCatalog.All.Count; vehicle++)
        {
            var slot = new RunSlot(course, vehicle);
            if (Best(slot, null, log) is { } best && (fastest is null || best.Replay.Result.Time < fastest.Replay.Result.Time)) fastest = best;
            checking |= Pending(slot);
        }
        var author = Author(course, null, log);
        checking |= authors.TryGetValue(AuthorKey(course), out var entry) && entry.Task is { IsCompleted: false };
        return fastest ?? (checking ? null : author);
    }

    /// <summary>
    /// A run just ended: when it completed the course faster than the slot's verified best, it is kept as the new
    /// best (written in the background) and checked like any other before it is raced. True when it is a new best.
    /// Only a verified time counts: a best still being checked is waited for (at most <see cref="OfferWait"/>; one
    /// that takes longer stays, and the run is not kept).
    /// </summary>
    public bool Offer(Replay run, CustomCourse? custom, GameLog log)
    {
        if (!run.Result.Completed) return false;
        var slot = new RunSlot(run.Course, run.Vehicle);
        var path = PathOf(slot);
        Best(slot, custom, log);
        if (bests[slot].Task is { } checking && Task.WaitAny([checking], OfferWait) < 0) return false;
        if (Best(slot, custom, log) is { } kept && kept.Replay.Result.Time <= run.Result.Time) return false;
        bests[slot] = new Entry(Task.Run(() => Keep(path, run, custom, log)), path);
        return true;
    }

    /// <summary>How long <see cref="Offer"/> waits for the check of the best it compares against.</summary>
    public static readonly TimeSpan OfferWait = TimeSpan.FromSeconds(60);

    /// <summary>Waits (at most <paramref name="limit"/>) for every check and write under way: a game that ends keeps the best it just ran.</summary>
    public void WaitForChecks(TimeSpan limit)
    {
        var running = bests.Values.Concat(authors.Values).Select(static e => e.Task).OfType<Task>().Where(static t => !t.IsCompleted).ToArray();
        try
        {
            if (running.Length > 0) Task.WaitAll(running, limit);
        }
        catch (AggregateException)
        {
            // A check that failed is reported where its result is asked for.
        }
    }

    /// <summary>Whether the slot's best is still being checked.</summary>
    public bool Pending(RunSlot slot) => bests.TryGetValue(slot, out var entry) && entry.Task is { IsCompleted: false };

    /// <summary>A course's author run is the same whatever the content it names: it is checked against the course as it is.</summary>
    private static RunCourse AuthorKey(RunCourse course) => course.IsCustom ? course : course with { ContentHash = "" };

    private string? PathOf(RunSlot slot) => Folder is null ? null : Path.Combine(Folder, slot.FileName);

    /// <summary>The result once its check has ended; a file that failed is moved aside (once) with a line in the log.</summary>
    private static Verification? Settle(Entry entry, GameLog log)
    {
        if (entry.Settled) return entry.Result;
        if (entry.Task is { } task && !task.IsCompleted) return null;
        entry.Settled = true;
        var result = entry.Task is { IsFaulted: true } faulted
            ? new Checked(null, "it could not be re-simulated: " + faulted.Exception.GetBaseException().Message)
            : entry.Task?.Result;
        var problem = result?.Problem ?? (result?.Run is { Reproduced: false } failed ? failed.Problem : null);
        if (problem is not null) Report(problem, entry.Path, log);
        entry.Result = result?.Run is { Reproduced: true } good ? good : null;
        return entry.Result;
    }

    private static void Report(string problem, string? path, GameLog log)
    {
        if (path is null)
        {
            log.Warning($"An author run is not raced: {LogText.Escape(problem)}.");
            return;
        }
        var aside = File.Exists(path) ? ReplayFile.MoveAside(path) : null;
        var where = aside is null ? "it is left where it is" : "kept as " + LogText.Quote(aside);
        log.Warning($"Replay {LogText.Quote(path)} is not used: {LogText.Escape(problem)}; {where}.");
    }

    /// <summary>
    /// Reads and re-simulates a file: nothing when there is none, its problem when it is no replay or the run of
    /// another course or vehicle than the <paramref name="slot"/> it was read for (null for an author run).
    /// </summary>
    private Checked Check(string path, CustomCourse? custom, RunSlot? slot)
    {
        try
        {
            ReplayFile.FinishInterrupted(path);
            if (!File.Exists(path)) return new Checked(null, null);
            var replay = ReplayFile.Read(path);
            if (slot is { } own && OtherSlot(replay, own) is { } other) return new Checked(null, other);
            return new Checked(Verify(replay, custom), null);
        }
        catch (ReplayFormatException e)
        {
            return new Checked(null, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new Checked(null, null);
        }
    }

    /// <summary>Why a replay is not the run of a slot (another course, mode, level, course content or vehicle), or null when it is.</summary>
    private static string? OtherSlot(Replay replay, RunSlot slot)
    {
        var course = replay.Course;
        if (course.IsCustom != slot.Course.IsCustom || course.GameplayLevel != slot.Course.GameplayLevel)
            return "it is the run of another course (" + new RunSlot(course, replay.Vehicle).FileName + ")";
        if (course.ContentHash != slot.Course.ContentHash) return "it is the run of another version of the course";
        if (replay.Vehicle != slot.Vehicle) return "it is the run of another vehicle (" + new RunSlot(course, replay.Vehicle).FileName + ")";
        return null;
    }

    private Checked Keep(string? path, Replay run, CustomCourse? custom, GameLog log)
    {
        if (path is not null)
        {
            try
            {
                ReplayFile.Write(path, run);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Raced from memory for this run of the game; the next best tries the disk again.
                log.Warning($"Replay {LogText.Quote(path)} cannot be written ({LogText.Escape(e.Message)}); the new best is raced from memory until the game ends.");
            }
        }
        return new Checked(Verify(run, custom), null);
    }

    private Verification Verify(Replay replay, CustomCourse? custom) => ReplayVerifier.Verify(replay, catalog, custom, track: true);

    /// <summary>What checking a file gave: its verification, or why it is no replay; neither when there is no file.</summary>
    private sealed record Checked(Verification? Run, string? Problem);

    /// <summary>One best or author run: its check (none when there is nothing to check), where it came from, and its settled result.</summary>
    private sealed class Entry(Task<Checked>? task, string? path)
    {
        public Task<Checked>? Task { get; } = task;

        public string? Path { get; } = path;

        public bool Settled { get; set; }

        public Verification? Result { get; set; }
    }
}
