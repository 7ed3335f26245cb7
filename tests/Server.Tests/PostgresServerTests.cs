using System.Net;
using StuntDrive.Logic.Replays;
using StuntDrive.Tests.Shared.Server;

namespace StuntDrive.Server.Tests;

/// <summary>The server on PostgreSQL: the same scenarios as on SQLite, and several processes sharing one queue.</summary>
public sealed class PostgresServerTests
{
    [PostgresFact]
    public async Task The_endpoints_answer_their_main_paths_and_errors()
    {
        await using var database = await PostgresDatabase.CreateAsync();
        await using var server = await ServerScenarios.StartAsync("--database", database.ConnectionString, "--rate-limit", "3", "--register-limit", "9");
        await ServerScenarios.EndpointsAnswerTheirMainPathsAndErrorsAsync(server);
    }

    [PostgresFact]
    public async Task Every_author_run_is_verified_and_ranked_and_every_tampered_copy_refused()
    {
        await using var database = await PostgresDatabase.CreateAsync();
        await using var server = await ServerScenarios.StartAsync("--database", database.ConnectionString, "--rate-limit", "1000");
        await ServerScenarios.EveryAuthorRunIsRankedAndEveryTamperedCopyRefusedAsync(server);
    }

    [PostgresFact]
    public async Task A_board_ranks_each_players_best_and_a_shared_course_is_listed_downloaded_and_ranked()
    {
        await using var database = await PostgresDatabase.CreateAsync();
        await using var server = await ServerScenarios.StartAsync("--database", database.ConnectionString);
        await ServerScenarios.BoardsRankEachPlayersBestAsync(server);
        await ServerScenarios.ASharedCourseIsListedDownloadedAndRankedAsync(server, SharedCourseFile.Instance);
    }

    [PostgresFact]
    public async Task Two_servers_share_the_queue_and_the_runs_of_one_killed_mid_verification_are_verified_once()
    {
        await using var database = await PostgresDatabase.CreateAsync();
        string[] shared = ["--database", database.ConnectionString, "--rate-limit", "1000", "--lease-seconds", "8", "--time-budget-seconds", "6"];
        await using var doomed = await ServerScenarios.StartAsync([.. shared, "--workers", "4"]);
        await using var survivor = await ServerScenarios.StartAsync([.. shared, "--workers", "2"]);
        var players = new[] { await doomed.Http.RegisterAsync("First Player"), await survivor.Http.RegisterAsync("Second Player") };
        var runs = new List<string>();
        foreach (var player in players)
        {
            foreach (var run in AuthorReplays.All) runs.Add(await doomed.Http.QueueAsync(player, ReplayFormat.Write(run)));
        }

        var heldByDoomed = $"SELECT COUNT(*) FROM runs WHERE status = 'queued' AND lease_owner LIKE '%:{doomed.Id}:%'";
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (await database.CountAsync(heldByDoomed) == 0)
        {
            Assert.True(DateTime.UtcNow < deadline, "the first server never claimed a run");
            await Task.Delay(5);
        }
        doomed.Kill();
        var orphans = await database.CountAsync(heldByDoomed);
        Assert.True(orphans > 0, "the first server had finished its runs before it was killed");

        foreach (var run in runs) Assert.Equal("verified", (await survivor.Http.DecidedAsync(run)).GetProperty("status").GetString());
        Assert.Equal(runs.Count, await database.CountAsync("SELECT COUNT(*) FROM runs WHERE verifications = 1"));
        Assert.Equal(0, await database.CountAsync("SELECT COUNT(*) FROM runs WHERE verifications <> 1 OR status <> 'verified'"));
        Assert.True(await database.CountAsync("SELECT COUNT(*) FROM runs WHERE attempts > 1") >= orphans);
        foreach (var run in AuthorReplays.All)
        {
            var board = await survivor.Http.BoardAsync(AuthorReplays.BoardOf(run));
            Assert.Equal(["First Player", "Second Player"], board.Select(static e => e.GetProperty("player").GetString()));
        }
        Assert.Equal(HttpStatusCode.OK, (await survivor.Http.GetAsync("/health")).StatusCode);
    }

    [PostgresFact]
    public async Task Servers_starting_together_on_a_new_database_migrate_it_once()
    {
        await using var database = await PostgresDatabase.CreateAsync();
        var starting = Enumerable.Range(0, 3).Select(_ => ServerScenarios.StartAsync("--database", database.ConnectionString)).ToArray();
        var servers = await Task.WhenAll(starting);
        try
        {
            Assert.Equal(1, await database.CountAsync("SELECT COUNT(*) FROM schema_migrations"));
            Assert.Single(servers, static s => s.Output.Contains("(was 0)", StringComparison.Ordinal));
        }
        finally
        {
            foreach (var server in servers) await server.DisposeAsync();
        }
    }
}
