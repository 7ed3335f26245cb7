using StuntDrive.Logic.Replays;
using StuntDrive.Tests.Shared.Server;

namespace StuntDrive.Server.Tests;

/// <summary>The server on SQLite in a data folder, as the README's command starts it.</summary>
public sealed class SqliteServerTests
{
    [Fact]
    public async Task The_endpoints_answer_their_main_paths_and_errors()
    {
        await using var server = await ServerScenarios.StartAsync("--rate-limit", "3", "--register-limit", "9");
        await ServerScenarios.EndpointsAnswerTheirMainPathsAndErrorsAsync(server);
    }

    [Fact]
    public async Task Every_author_run_is_verified_and_ranked_and_every_tampered_copy_refused()
    {
        await using var server = await ServerScenarios.StartAsync("--rate-limit", "1000");
        await ServerScenarios.EveryAuthorRunIsRankedAndEveryTamperedCopyRefusedAsync(server);
    }

    [Fact]
    public async Task A_board_ranks_each_players_best_an_equal_time_by_who_sent_it_first()
    {
        await using var server = await ServerScenarios.StartAsync();
        await ServerScenarios.BoardsRankEachPlayersBestAsync(server);
    }

    [Fact]
    public async Task A_shared_course_is_listed_downloaded_and_ranked()
    {
        await using var server = await ServerScenarios.StartAsync();
        await ServerScenarios.ASharedCourseIsListedDownloadedAndRankedAsync(server, SharedCourseFile.Instance);
    }

    [Fact]
    public async Task A_run_longer_than_the_step_budget_is_refused_without_being_re_simulated()
    {
        await using var server = await ServerScenarios.StartAsync("--max-steps", "600");
        var run = await server.Http.QueueAsync(await server.Http.RegisterAsync("Long Run"), ReplayFormat.Write(AuthorReplays.All[0]));
        var refused = await server.Http.DecidedAsync(run);
        Assert.Equal("refused", refused.GetProperty("status").GetString());
        Assert.Contains("more than this server re-simulates (600)", refused.GetProperty("reason").GetString(), StringComparison.Ordinal);
        Assert.Empty(await server.Http.BoardAsync(AuthorReplays.BoardOf(AuthorReplays.All[0])));
    }

    [Theory]
    [InlineData("--database", "not a connection string", "The database could not be opened")]
    [InlineData("--data-dir", "/proc/no-such-folder", "The database could not be opened")]
    [InlineData("--workers", "0", "--workers takes a whole number from 1 to 64")]
    [InlineData("--lease-seconds", "5", "--time-budget-seconds must be below --lease-seconds")]
    public async Task A_bad_start_says_why_in_a_line_and_stops(string option, string value, string line)
    {
        var failed = await Assert.ThrowsAsync<InvalidOperationException>(() => ServerScenarios.StartAsync(option, value));
        Assert.Contains(line, failed.Message, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled exception", failed.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_restarted_server_keeps_its_players_and_runs()
    {
        var folder = Directory.CreateTempSubdirectory("stuntdrive-restart-").FullName;
        try
        {
            string token, run;
            await using (var first = await ServerScenarios.StartAsync("--data-dir", folder))
            {
                token = await first.Http.RegisterAsync("Keeper");
                run = await first.Http.QueueAsync(token, ReplayFormat.Write(AuthorReplays.All[0]));
                await first.Http.DecidedAsync(run);
            }
            await using var second = await ServerScenarios.StartAsync("--data-dir", folder);
            Assert.Contains("at schema version 1 (was 1)", second.Output, StringComparison.Ordinal);
            Assert.Equal(run, Assert.Single(await second.Http.BoardAsync(AuthorReplays.BoardOf(AuthorReplays.All[0]))).GetProperty("run").GetString());
            Assert.Equal(System.Net.HttpStatusCode.Accepted, (await second.Http.SubmitAsync(token, ReplayFormat.Write(AuthorReplays.All[1]))).StatusCode);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
