using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using System.Threading;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Replays;
using StuntDrive.Logic.Replays.Records;
using StuntDrive.Platform.Logging;

namespace StuntDrive.Logic.Online;

/// <summary>
/// The game's side of a leaderboard server, a service the host registers: finished runs go to the data folder's
/// <c>outbox/</c> and are sent in the background (kept there while the server does not answer, sent when it does),
/// the world boards in view are fetched for the player's place and the gap to the run ahead, and a listed run is
/// downloaded into <c>ghosts/</c> and re-simulated before it is raced. Nothing here waits on the network on the
/// game's thread; with no server set it does nothing at all.
/// </summary>
public sealed class LeaderboardClient : IDisposable
{
    public const string OutboxFolderName = "outbox";
    public const string GhostFolderName = "ghosts";

    public const string Fetching = "World rank: \u2026";
    public const string NotRanked = "Not on the world board yet";
    public const string Verifying = "World rank: being verified";

    /// <summary>The lines of a board kept to list: its best runs, to pick one to race.</summary>
    public const int TopCount = 5;
    private static readonly TimeSpan BoardAge = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan InView = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Idle = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan Busy = TimeSpan.FromMilliseconds(500);

    private readonly string folder;
    private readonly CourseCatalog catalog;
    private readonly GameLog log;
    private readonly HttpClient http;
    private readonly CourseExchange courses;
    private readonly BoardPages pages;
    private readonly object gate = new();
    private readonly Dictionary<BoardKey, BoardState> boards = [];
    private readonly List<(string Run, BoardKey Board)> sent = [];
    private readonly SemaphoreSlim wake = new(0, int.MaxValue);
    private readonly CancellationTokenSource stop = new();
    private readonly Task worker;
    private readonly List<Task> writes = [];
    private OnlineProfile profile;
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> notices = new();
    private readonly System.Collections.Concurrent.ConcurrentQueue<Func<Task>> errands = new();
    private (BoardKey Board, string Run)? ghostWanted;
    private Verification? ghost;
    private string status;

    public LeaderboardClient(string folder, CourseCatalog catalog, GameLog log, HttpMessageHandler? handler = null)
    {
        this.folder = folder;
        this.catalog = catalog;
        this.log = log;
        profile = OnlineProfile.Read(folder);
        status = StatusOf(profile);
        http = handler is null ? new HttpClient() : new HttpClient(handler);
        http.Timeout = TimeSpan.FromSeconds(15);
        http.MaxResponseContentBufferSize = 2 << 20;
        courses = new CourseExchange(http);
        pages = new BoardPages(http);
        worker = Task.Run(WorkAsync);
    }

    public OnlineProfile Profile
    {
        get
        {
            lock (gate) return profile;
        }
    }

    /// <summary>A line for the options: offline, online as whom, or what stands in the way.</summary>
    public string Status
    {
        get
        {
            lock (gate) return status;
        }
    }

    /// <summary>Sets the server and the player's name (null for none: offline); a new name, or a server other than the token's, asks for a new token.</summary>
    public void Configure(string? server, string? player)
    {
        if (server is not null && !OnlineProfile.IsServerAddress(server)) throw new ArgumentException($"'{server}' is not an http or https address", nameof(server));
        lock (gate)
        {
            profile = profile.Player == player ? profile with { Server = server } : new OnlineProfile(server, player, null);
            status = StatusOf(profile);
            boards.Clear();
        }
        try
        {
            Profile.Write(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The online profile could not be kept: {LogText.Escape(e.Message)}");
        }
        wake.Release();
    }

    /// <summary>A finished run of the player's, to send: written to the outbox in the background, sent when the server answers.</summary>
    public void Submit(Replay run)
    {
        if (!Profile.IsOnline || !run.Result.Completed) return;
        var board = new BoardKey(run.Course.ContentHash, run.Vehicle);
        lock (gate) State(board).Verifying = true;
        var path = Path.Combine(folder, OutboxFolderName, $"{DateTime.UtcNow:yyyyMMddHHmmssfff}-{Guid.NewGuid():N}{ReplayFile.Extension}");
        var write = Task.Run(() =>
        {
            try
            {
                ReplayFile.Write(path, run);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Error($"A run could not be kept for the leaderboard: {LogText.Escape(e.Message)}");
            }
            wake.Release();
        });
        lock (gate)
        {
            writes.RemoveAll(static t => t.IsCompleted);
            writes.Add(write);
        }
    }

    /// <summary>
    /// Waits (at most <paramref name="limit"/>) for the runs being written to the outbox, so a game that ends keeps the
    /// run it just sent; false when some were still being written.
    /// </summary>
    public bool WaitForWrites(TimeSpan limit)
    {
        Task[] running;
        lock (gate) running = [.. writes];
        return Task.WaitAll(running, limit);
    }

    /// <summary>The line to show for a board ("World 12th · 0.34 behind 11th"); empty when the game is offline. Asking keeps it fresh.</summary>
    public string RankLine(BoardKey board)
    {
        if (!Profile.IsOnline) return "";
        lock (gate)
        {
            var state = State(board);
            var now = DateTime.UtcNow;
            var stale = now - state.WantedAt > InView && now - state.FetchedAt > BoardAge;
            state.WantedAt = now;
            if (stale) wake.Release();
            return state.Verifying ? Verifying : state.Line;
        }
    }

    /// <summary>The player's place on a board, when it is known.</summary>
    public WorldRank? RankOf(BoardKey board)
    {
        lock (gate) return boards.TryGetValue(board, out var state) ? state.Rank : null;
    }

    /// <summary>
    /// Downloads the run to race on a board: the one just ahead of the player's, or the board's best when the
    /// player is not on it (or first); false when the board lists none yet.
    /// </summary>
    public bool RaceAhead(BoardKey board)
    {
        lock (gate)
        {
            if (!boards.TryGetValue(board, out var state)) return false;
            var run = state.Rank is { AheadRun: { } ahead } ? ahead : state.Top.Count > 0 ? state.Top[0].Run : null;
            if (run is null) return false;
            Race(board, run);
        }
        return true;
    }

    /// <summary>Downloads a listed run of a board to race as the ghost, once it has re-simulated as recorded.</summary>
    public void Race(BoardKey board, string run)
    {
        // The id names the file the run is kept in: only the server's own shape of id is taken.
        if (!BoardPages.IsRunId(run)) return;
        lock (gate)
        {
            ghostWanted = (board, run);
            ghost = null;
        }
        wake.Release();
    }

    /// <summary>The board's best lines as last fetched (fetched while the board is in view); empty before.</summary>
    public IReadOnlyList<BoardEntry> TopOf(BoardKey board)
    {
        lock (gate) return boards.TryGetValue(board, out var state) ? state.Top : [];
    }

    /// <summary>The downloaded run chosen to race on a course, once it has re-simulated as recorded; null otherwise.</summary>
    public Verification? GhostFor(RunCourse course)
    {
        lock (gate) return ghost is { } g && g.Replay.Course.ContentHash == course.ContentHash ? g : null;
    }

    /// <summary>The oldest message for the player of what the background work came to ("Course shared"), taken off the list.</summary>
    public bool TryTakeNotice(out string notice) => notices.TryDequeue(out notice!);

    /// <summary>
    /// Shares a course file of the player's with its author run (<c>name.author.replay</c> beside it, as
    /// <c>--validate --drive</c> leaves it); false when there is no author run to send. The outcome comes as a notice.
    /// </summary>
    public bool ShareCourse(Content.Custom.CustomCourse course)
    {
        var replay = Content.Custom.AuthorRecordFile.ReplayPathFor(course.Path);
        if (!Profile.IsOnline || !course.IsPlayable || !File.Exists(replay)) return false;
        errands.Enqueue(async () => notices.Enqueue(await courses.ShareAsync(Address("/api/courses"), Profile.Token, course.Path, replay, course.Name, stop.Token)
            .ConfigureAwait(false)));
        wake.Release();
        return true;
    }

    /// <summary>Downloads the shared courses the folder does not have yet into it; the count comes as a notice.</summary>
    public void DownloadSharedCourses(string coursesFolder)
    {
        if (!Profile.IsOnline) return;
        errands.Enqueue(async () => notices.Enqueue(await courses.DownloadAsync(Address("/api/courses"), coursesFolder, stop.Token).ConfigureAwait(false)));
        wake.Release();
    }

    public void Dispose()
    {
        stop.Cancel();
        try
        {
            worker.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
            // The worker ends on the cancellation.
        }
        http.Dispose();
        stop.Dispose();
    }

    private async Task WorkAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            var busy = false;
            var now = Profile;
            if (now.IsOnline)
            {
                try
                {
                    // The boards, their runs and the shared courses are open to all; sending runs takes the name's token.
                    var signedIn = await SignInAsync(now).ConfigureAwait(false);
                    if (signedIn)
                    {
                        busy |= await SendOutboxAsync().ConfigureAwait(false);
                        busy |= await FollowSentAsync().ConfigureAwait(false);
                    }
                    await FetchBoardsAsync().ConfigureAwait(false);
                    await FetchGhostAsync().ConfigureAwait(false);
                    while (errands.TryDequeue(out var errand)) await errand().ConfigureAwait(false);
                    if (signedIn) SetStatus("Online as " + now.Player);
                }
                catch (Exception e) when (e is HttpRequestException or TaskCanceledException or JsonException or IOException)
                {
                    if (stop.IsCancellationRequested) return;
                    SetStatus("The leaderboard server does not answer: runs wait to be sent");
                }
            }
            try
            {
                await wake.WaitAsync(busy ? Busy : Idle, stop.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }
    }

    private Uri Address(string path) => new(new Uri(Profile.Server!.TrimEnd('/') + "/"), path.TrimStart('/'));

    /// <summary>Registers the player's name when there is no token yet; false when the server will not have the name.</summary>
    private async Task<bool> SignInAsync(OnlineProfile now)
    {
        if (now.HasToken) return true;
        using var response = await http.PostAsJsonAsync(Address("/api/players"), new { name = now.Player }, stop.Token).ConfigureAwait(false);
        if (response.StatusCode != HttpStatusCode.Created)
        {
            SetStatus(response.StatusCode == HttpStatusCode.Conflict
                ? $"The name {now.Player} is taken on this server: choose another"
                : $"The server did not take the name {now.Player}");
            return false;
        }
        var body = await response.Content.ReadFromJsonAsync<JsonElement>(stop.Token).ConfigureAwait(false);
        lock (gate)
        {
            if (profile != now) return false;
            profile = now with { Token = body.GetProperty("token").GetString(), TokenServer = now.Server };
        }
        Profile.Write(folder);
        return true;
    }

    /// <summary>Sends the outbox's runs, the oldest first; true when some are left to send.</summary>
    private async Task<bool> SendOutboxAsync()
    {
        var outbox = Path.Combine(folder, OutboxFolderName);
        if (!Directory.Exists(outbox)) return false;
        foreach (var path in Directory.GetFiles(outbox, "*" + ReplayFile.Extension).Order(StringComparer.Ordinal))
        {
            byte[] bytes;
            Replay run;
            try
            {
                bytes = await File.ReadAllBytesAsync(path, stop.Token).ConfigureAwait(false);
                run = ReplayFormat.Read(bytes);
            }
            catch (ReplayFormatException e)
            {
                log.Warning($"A run in the outbox is not sent: {LogText.Escape(e.Message)}; kept as {LogText.Quote(ReplayFile.MoveAside(path) ?? path)}.");
                continue;
            }
            using var request = new HttpRequestMessage(HttpMethod.Post, Address("/api/runs")) { Content = new ByteArrayContent(bytes) };
            request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", Profile.Token);
            using var response = await http.SendAsync(request, stop.Token).ConfigureAwait(false);
            switch (response.StatusCode)
            {
                case HttpStatusCode.Accepted:
                    var body = await response.Content.ReadFromJsonAsync<JsonElement>(stop.Token).ConfigureAwait(false);
                    sent.Add((body.GetProperty("run").GetString()!, new BoardKey(run.Course.ContentHash, run.Vehicle)));
                    File.Delete(path);
                    break;
                case HttpStatusCode.Unauthorized:
                    lock (gate) profile = profile with { Token = null, TokenServer = null };
                    return true;
                case HttpStatusCode.BadRequest or HttpStatusCode.RequestEntityTooLarge:
                    log.Warning($"The leaderboard server refused a run: {LogText.Escape(await response.Content.ReadAsStringAsync(stop.Token).ConfigureAwait(false))}; "
                        + $"kept as {LogText.Quote(ReplayFile.MoveAside(path) ?? path)}.");
                    break;
                default:
                    return true;
            }
        }
        return false;
    }

    /// <summary>Asks after the runs sent until the server has decided them; true while some are undecided.</summary>
    private async Task<bool> FollowSentAsync()
    {
        for (var i = sent.Count - 1; i >= 0; i--)
        {
            var (run, board) = sent[i];
            var body = await http.GetFromJsonAsync<JsonElement>(Address($"/api/runs/{run}"), stop.Token).ConfigureAwait(false);
            var verdict = body.GetProperty("status").GetString();
            if (verdict == "queued") continue;
            if (verdict == "refused") log.Warning($"The leaderboard server refused a run: {LogText.Escape(body.GetProperty("reason").GetString() ?? "")}.");
            sent.RemoveAt(i);
            lock (gate)
            {
                var state = State(board);
                state.FetchedAt = DateTime.MinValue;
                state.Verifying = sent.Exists(s => s.Board == board);
            }
        }
        return sent.Count > 0;
    }

    /// <summary>Fetches the boards in view whose figures have aged.</summary>
    private async Task FetchBoardsAsync()
    {
        List<BoardKey> due;
        var now = DateTime.UtcNow;
        lock (gate) due = [.. boards.Where(b => now - b.Value.WantedAt <= InView && now - b.Value.FetchedAt > BoardAge).Select(static b => b.Key)];
        foreach (var board in due)
        {
            var (rank, top) = await pages.FindAsync(Address("/api/leaderboards"), board, Profile.Player, stop.Token).ConfigureAwait(false);
            lock (gate)
            {
                var state = State(board);
                (state.Rank, state.Top, state.FetchedAt) = (rank, top, DateTime.UtcNow);
                state.Line = rank?.Text ?? NotRanked;
            }
        }
    }

    /// <summary>Downloads the run chosen to race, keeps it in <c>ghosts/</c>, and re-simulates it with its path for the ghost.</summary>
    private async Task FetchGhostAsync()
    {
        (BoardKey Board, string Run)? wanted;
        lock (gate) wanted = ghost is null ? ghostWanted : null;
        if (wanted is not { } w) return;
        var bytes = await http.GetByteArrayAsync(Address($"/api/runs/{w.Run}/replay"), stop.Token).ConfigureAwait(false);
        Replay run;
        try
        {
            run = ReplayFormat.Read(bytes);
        }
        catch (ReplayFormatException e)
        {
            log.Warning($"The run downloaded to race is not a replay: {LogText.Escape(e.Message)}.");
            lock (gate) ghostWanted = null;
            return;
        }
        var path = Path.Combine(folder, GhostFolderName, w.Run + ReplayFile.Extension);
        ReplayFile.Write(path, run);
        var verified = run.Course.IsCustom ? null : ReplayVerifier.Verify(run, catalog, track: true);
        lock (gate)
        {
            ghostWanted = null;
            if (verified is { Reproduced: true }) ghost = verified;
        }
        if (verified is not { Reproduced: true }) log.Warning($"The run downloaded to race does not re-simulate here: {LogText.Escape(verified?.Problem ?? "it is of a course file this game does not have")}.");
        else log.Info($"A world run of {run.Result.Time.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)} s is the ghost to race ({LogText.Quote(path)}).");
    }

    private BoardState State(BoardKey board)
    {
        if (!boards.TryGetValue(board, out var state)) boards[board] = state = new BoardState();
        return state;
    }

    private void SetStatus(string line)
    {
        lock (gate) status = line;
    }

    private static string StatusOf(OnlineProfile p) => p.IsOnline ? "Connecting to " + p.Server : "Offline: no leaderboard server is set";
}
