using StuntDrive.Logic.Content;
using StuntDrive.Logic.Content.Custom;
using StuntDrive.Logic.Online;
using StuntDrive.Logic.Replays;
using StuntDrive.Platform.Logging;
using StuntDrive.Tests.Shared.Server;

namespace StuntDrive.Server.Tests;

/// <summary>The game's leaderboard client against the real server.</summary>
public sealed class GameClientTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private readonly string folder = Directory.CreateTempSubdirectory("stuntdrive-client-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task A_run_kept_while_the_server_was_down_is_sent_ranked_and_the_run_ahead_raced_as_the_ghost()
    {
        var run = AuthorReplays.All[0];
        var board = new BoardKey(run.Course.ContentHash, run.Vehicle);
        await using var server = await ServerScenarios.StartAsync();
        var rival = await server.Http.QueueAsync(await server.Http.RegisterAsync("Earlier"), ReplayFormat.Write(run));
        await server.Http.DecidedAsync(rival);

        using var client = new LeaderboardClient(folder, CourseCatalog.Shipped, new GameLog());
        client.Configure("http://127.0.0.1:9", "Later");
        client.Submit(run);
        client.WaitForWrites(TimeSpan.FromSeconds(10));
        Assert.Single(Directory.GetFiles(Path.Combine(folder, LeaderboardClient.OutboxFolderName)));

        client.Configure(server.Address.ToString(), "Later");
        var line = await UntilAsync(() => client.RankLine(board), static l => l.StartsWith("World ", StringComparison.Ordinal) && l != LeaderboardClient.Fetching);
        Assert.Equal("World 2nd \u00b7 0.00 behind 1st", line);
        Assert.Empty(Directory.GetFiles(Path.Combine(folder, LeaderboardClient.OutboxFolderName)));
        Assert.NotNull(OnlineProfile.Read(folder).Token);

        client.Configure(null, "Later");
        Assert.Equal("", client.RankLine(board));
        client.Configure(server.Address.ToString(), "Later");
        Assert.Equal("Online as Later", await UntilAsync(() => client.Status, static s => s.StartsWith("Online", StringComparison.Ordinal) || s.Contains("taken", StringComparison.Ordinal)));
        line = await UntilAsync(() => client.RankLine(board), static l => l.StartsWith("World ", StringComparison.Ordinal) && l != LeaderboardClient.Fetching);
        Assert.Equal("World 2nd · 0.00 behind 1st", line);

        Assert.True(client.RaceAhead(board));
        var ghost = await UntilAsync(() => client.GhostFor(run.Course), static g => g is not null);
        Assert.True(ghost!.Reproduced);
        Assert.NotNull(ghost.Track);
        Assert.True(File.Exists(Path.Combine(folder, LeaderboardClient.GhostFolderName, rival + ReplayFile.Extension)));

        var top = client.TopOf(board);
        Assert.Equal([("Earlier", rival), ("Later", top[1].Run)], top.Select(static e => (e.Player, e.Run)));
        client.Race(board, "../../" + new string('0', 26));
        Assert.Same(ghost, client.GhostFor(run.Course));
        client.Race(board, top[1].Run);
        await UntilAsync(() => client.GhostFor(run.Course), static g => g is not null);
        Assert.True(File.Exists(Path.Combine(folder, LeaderboardClient.GhostFolderName, top[1].Run + ReplayFile.Extension)));
    }

    [Fact]
    public async Task A_name_taken_on_the_server_is_said_and_nothing_is_sent()
    {
        await using var server = await ServerScenarios.StartAsync();
        await server.Http.RegisterAsync("Taken");
        using var client = new LeaderboardClient(folder, CourseCatalog.Shipped, new GameLog());
        client.Configure(server.Address.ToString(), "TAKEN");
        client.Submit(AuthorReplays.All[0]);
        client.WaitForWrites(TimeSpan.FromSeconds(10));
        Assert.Contains("is taken", await UntilAsync(() => client.Status, static s => s.Contains("taken", StringComparison.Ordinal)), StringComparison.Ordinal);
        Assert.Single(Directory.GetFiles(Path.Combine(folder, LeaderboardClient.OutboxFolderName)));
        var board = new BoardKey(AuthorReplays.All[0].Course.ContentHash, AuthorReplays.All[0].Vehicle);
        Assert.Equal(LeaderboardClient.Verifying, client.RankLine(board));
    }

    [Fact]
    public async Task A_course_shared_from_one_game_is_downloaded_into_anothers_courses_folder()
    {
        var shared = SharedCourseFile.Instance;
        var mine = Path.Combine(folder, "mine", "courses");
        Directory.CreateDirectory(mine);
        var file = Path.Combine(mine, "hop.json");
        File.WriteAllBytes(file, shared.File);
        File.WriteAllBytes(AuthorRecordFile.ReplayPathFor(file), shared.AuthorRun);
        await using var server = await ServerScenarios.StartAsync();

        using var sharer = new LeaderboardClient(Path.Combine(folder, "mine"), CourseCatalog.Shipped, new GameLog());
        sharer.Configure(server.Address.ToString(), "Sharer");
        Assert.True(sharer.ShareCourse(CustomCourseReader.Read(file)));
        Assert.EndsWith("is shared", await UntilAsync(() => sharer.TryTakeNotice(out var n) ? n : "", static n => n.Length > 0), StringComparison.Ordinal);

        var theirs = Path.Combine(folder, "theirs", "courses");
        using var other = new LeaderboardClient(Path.Combine(folder, "theirs"), CourseCatalog.Shipped, new GameLog());
        other.Configure(server.Address.ToString(), "Other");
        other.DownloadSharedCourses(theirs);
        Assert.Equal("1 shared course downloaded", await UntilAsync(() => other.TryTakeNotice(out var n) ? n : "", static n => n.Length > 0));
        Assert.Equal(shared.File, File.ReadAllBytes(Assert.Single(Directory.GetFiles(theirs))));
        other.DownloadSharedCourses(theirs);
        Assert.Equal("No new shared courses", await UntilAsync(() => other.TryTakeNotice(out var n) ? n : "", static n => n.Length > 0));
    }

    private static async Task<T> UntilAsync<T>(Func<T> read, Func<T, bool> done)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (true)
        {
            var value = read();
            if (done(value)) return value;
            Assert.True(DateTime.UtcNow < deadline, $"still {value} after {Patience.TotalSeconds} s");
            await Task.Delay(50);
        }
    }
}
