using System.Threading;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Content.Custom;
using StuntDrive.Logic.Replays.Records;
using StuntDrive.Platform.Logging;

namespace StuntDrive.Logic.Replays;

/// <summary>
/// The best run of each course in each vehicle, kept in the data folder's <c>replays/</c> (or in memory for a game
/// without one), and the courses' author runs. Nothing is used before it has been re-simulated and reproduced its
/// run: the first ask starts that in the background and answers null until it is done. A file that does not
/// reproduce (edited, damaged, of another simulation version) is kept aside with one line in the log and not used.
/// A completed run faster than the kept one replaces it. The stored best times are the settings' business, never
/// touched here. Asked and answered on the game's thread, which never waits for a check: the checks, and the
/// choice between a run just ended and a best still being checked, are done by <see cref="RunCheckThreads"/>.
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
        RunCheckThreads.Start();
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
        var entry = EntryOf(slot, custom);
        entry.Start();
        return Settle(entry, log);
    }

    /// <summary>
    /// Makes ahead what offering a run of the slot needs (its entry, its file's path, the offer's own entry), so the
    /// frame the run ends in makes none of it. Starts no check.
    /// </summary>
    public void Prepare(RunSlot slot, CustomCourse? custom)
    {
        var entry = EntryOf(slot, custom);
        entry.Spare ??= new Entry(this, Job.Offer, entry.Path);
    }

    /// <summary>The slot's entry, made (not started) at the first ask.</summary>
    private Entry EntryOf(RunSlot slot, CustomCourse? custom)
    {
        if (bests.TryGetValue(slot, out var entry)) return entry;
        var path = PathOf(slot);
        entry = new Entry(this, path is null ? Job.None : Job.CheckFile, path) { Custom = custom, Slot = slot };
        bests[slot] = entry;
        return entry;
    }

    /// <summary>The verified author run of a course; null while it is checked or when it has none that reproduces.</summary>
    public Verification? Author(RunCourse course, CustomCourse? custom, GameLog log)
    {
        var key = AuthorKey(course);
        if (!authors.TryGetValue(key, out var entry))
        {
            var path = custom is null ? null : AuthorRecordFile.ReplayPathFor(custom.Path);
            var run = course.IsCustom ? null : AuthorRuns.Of(course.GameplayLevel);
            entry = course.IsCustom
                ? new Entry(this, path is null ? Job.None : Job.CheckFile, path) { Custom = custom }
                : new Entry(this, run is null ? Job.None : Job.VerifyAuthor, null) { Run = run };
            authors[key] = entry;
        }
        entry.Start();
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
        checking |= authors.TryGetValue(AuthorKey(course), out var entry) && !entry.Done;
        return fastest ?? (checking ? null : author);
    }

    /// <summary>
    /// A run just ended: when it completed the course faster than the slot's verified best, it is kept as the new
    /// best (written in the background) and checked like any other before it is raced. Only a verified time counts:
    /// while the slot's best is still being checked, the choice is made in the background once that check has ended,
    /// so the game's thread never waits for it (<see cref="IsNewBest"/> tells the outcome).
    /// </summary>
    public void Offer(Replay run, CustomCourse? custom, GameLog log)
    {
        if (!run.Result.Completed) return;
        var slot = new RunSlot(run.Course, run.Vehicle);
        var kept = Best(slot, custom, log);
        var previous = bests[slot];
        // Settled only here on the game's thread: a best not yet settled is compared once its check has ended.
        var settled = previous.Settled;
        if (settled && kept is not null && kept.Replay.Result.Time <= run.Result.Time) return;
        var offer = previous.Spare ?? new Entry(this, Job.Offer, previous.Path);
        previous.Spare = null;
        (offer.Custom, offer.Run, offer.Log, offer.Previous) = (custom, run, log, settled ? null : previous);
        bests[slot] = offer;
        previous.Then(offer);
    }

    /// <summary>
    /// Whether a run offered is the best of its course and vehicle: null while that is still being decided or
    /// checked, false when a verified best is as fast or the run did not reproduce.
    /// </summary>
    public bool? IsNewBest(Replay run, GameLog log)
    {
        if (!run.Result.Completed || !bests.TryGetValue(new RunSlot(run.Course, run.Vehicle), out var entry)) return false;
        if (!entry.Done) return null;
        return ReferenceEquals(Settle(entry, log)?.Replay, run);
    }

    /// <summary>Waits (at most <paramref name="limit"/>) for every check and write under way: a game that ends keeps the best it just ran.</summary>
    public void WaitForChecks(TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        foreach (var entry in bests.Values.Concat(authors.Values).ToArray())
            if (!entry.Wait(until)) return;
    }

    /// <summary>Whether the slot's best is still being checked.</summary>
    public bool Pending(RunSlot slot) => bests.TryGetValue(slot, out var entry) && !entry.Done;

    /// <summary>A course's author run is the same whatever the content it names: it is checked against the course as it is.</summary>
    private static RunCourse AuthorKey(RunCourse course) => course.IsCustom ? course : course with { ContentHash = "" };

    private string? PathOf(RunSlot slot) => Folder is null ? null : Path.Combine(Folder, slot.FileName);

    /// <summary>The result once its check has ended; a file that failed is moved aside (once) with a line in the log.</summary>
    private static Verification? Settle(Entry entry, GameLog log)
    {
        if (entry.Settled) return entry.Result;
        if (!entry.Done) return null;
        entry.Settled = true;
        var result = entry.Checked;
        var problem = result?.Problem ?? (result?.Run is { Reproduced: false } failed ? failed.Problem : null);
        if (problem is not null) Report(problem, entry.Path, log);
        entry.Result = result?.Run is { Reproduced: true } good ? good : null;
        return entry.Result;
    }

    /// <summary>What an entry's work gives (on a check thread); a failure is its problem, so it never throws.</summary>
    private Checked? Run(Entry entry)
    {
        try
        {
            return entry.Job switch
            {
                Job.CheckFile => Check(entry.Path!, entry.Custom, entry.Slot),
                Job.VerifyAuthor => new Checked(Verify(entry.Run!, null), null),
                Job.Offer => Decide(entry),
                _ => null,
            };
        }
        catch (Exception e)
        {
            return new Checked(null, "it could not be re-simulated: " + e.GetBaseException().Message);
        }
    }

    /// <summary>
    /// A run offered while the slot's best was being checked, once that check has ended: the kept best stays when
    /// it reproduced and is as fast, otherwise the run is kept (a best that failed is first moved aside).
    /// </summary>
    private Checked Decide(Entry offer)
    {
        var run = offer.Run!;
        if (offer.Previous is { } previous && Settle(previous, offer.Log!) is { } kept && kept.Replay.Result.Time <= run.Result.Time)
            return new Checked(kept, null);
        return Keep(offer.Path, run, offer.Custom, offer.Log!);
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

    /// <summary>What an entry's work is.</summary>
    private enum Job
    {
        /// <summary>Nothing to check: no file, no author run.</summary>
        None,

        /// <summary>Read and re-simulate the file at the entry's path.</summary>
        CheckFile,

        /// <summary>Re-simulate a shipped course's author run.</summary>
        VerifyAuthor,

        /// <summary>Choose between a run just ended and the best before it, and keep the run when it wins.</summary>
        Offer,
    }

    /// <summary>
    /// One best or author run: its work (started at the first ask, on the check threads; an offer's after the entry
    /// before it has ended), where it came from, and its settled result (settled on the game's thread, or by the
    /// offer that follows it).
    /// </summary>
    private sealed class Entry(BestRuns owner, Job job, string? path) : IThreadPoolWorkItem
    {
        private readonly object gate = new();
        private bool started;
        private Entry? next;

        public Job Job { get; } = job;

        public string? Path { get; } = path;

        public CustomCourse? Custom { get; set; }

        public RunSlot? Slot { get; init; }

        public Replay? Run { get; set; }

        public GameLog? Log { get; set; }

        /// <summary>For an offer, the entry it follows while that was still under way.</summary>
        public Entry? Previous { get; set; }

        /// <summary>The entry made ahead for the next run offered after this one.</summary>
        public Entry? Spare { get; set; }

        public volatile bool Done;

        public Checked? Checked { get; private set; }

        public bool Settled { get; set; }

        public Verification? Result { get; set; }

        /// <summary>Starts the entry's work, once.</summary>
        public void Start()
        {
            lock (gate)
            {
                if (started) return;
                started = true;
            }
            if (Job == Job.None) Finish(null);
            else RunCheckThreads.Queue(this);
        }

        /// <summary>Starts <paramref name="offer"/> once this entry has ended (now when it has).</summary>
        public void Then(Entry offer)
        {
            lock (gate)
            {
                if (!Done)
                {
                    next = offer;
                    return;
                }
            }
            offer.Start();
        }

        /// <summary>Waits until the entry has ended or the time is up; false when it is up.</summary>
        public bool Wait(DateTime until)
        {
            lock (gate)
            {
                while (!Done)
                {
                    var left = until - DateTime.UtcNow;
                    if (left <= TimeSpan.Zero || !Monitor.Wait(gate, left)) return Done;
                }
            }
            return true;
        }

        public void Execute() => Finish(owner.Run(this));

        private void Finish(Checked? result)
        {
            Entry? then;
            lock (gate)
            {
                Checked = result;
                Done = true;
                then = next;
                Monitor.PulseAll(gate);
            }
            then?.Start();
        }
    }
}
