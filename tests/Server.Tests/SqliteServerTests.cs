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
