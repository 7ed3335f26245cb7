using System.Diagnostics;
using System.Net.Http.Json;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Replays;
using StuntDrive.Tests.Shared.Server;

namespace StuntDrive.Bench;

/// <summary>
/// The leaderboard server under load, on the loopback address and SQLite (or, with <c>--database CONNECTION</c>,
/// two server processes sharing a PostgreSQL database, the clients taking turns between them): 50 clients send
/// 1,000 author runs in all as fast as they are taken in, and follow each to its verdict. Prints the submissions
/// per second, the time from a run's submission to its verification (p50, p99), and whether every run was verified
/// exactly once. Bounded: it gives up after five minutes.
/// </summary>
public sealed class ServerLoadBenchmark : IBenchmark
{
    private const int Clients = 50;
    private const int Runs = 1000;
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(5);

    public string Name => "server";

    public string Description => "leaderboard server: 50 clients send 1,000 runs on loopback; submissions per second, time to verified, verified once";

    public void Run(string[] args) => RunAsync(args.Length == 2 && args[0] == "--database" ? args[1] : null).GetAwaiter().GetResult();

    private static async Task RunAsync(string? database)
    {
        var folder = Directory.CreateTempSubdirectory("stuntdrive-server-bench-").FullName;
        string[] limits = ["--rate-limit", "100000", "--register-limit", "1000"];
        var servers = new List<ServerProcess>();
        try
        {
            if (database is null) servers.Add(await ServerProcess.StartAsync(ServerProcess.BuiltServer(), ["--data-dir", folder, .. limits]));
            else
            {
                for (var i = 0; i < 2; i++) servers.Add(await ServerProcess.StartAsync(ServerProcess.BuiltServer(), ["--database", database, .. limits]));
            }
            using var stop = new CancellationTokenSource(Limit);
            var replays = Enumerable.Range(0, CourseCatalog.LevelCount).Select(l => ReplayFormat.Write(AuthorRuns.Of(l)!)).ToArray();
            HttpClient Http(int client) => servers[client % servers.Count].Http;
            var stamp = DateTime.UtcNow.ToString("HHmmss", System.Globalization.CultureInfo.InvariantCulture);
            var tokens = await Task.WhenAll(Enumerable.Range(0, Clients).Select(c => Http(c).RegisterAsync($"Client {c:00} {stamp}")));
            var submitted = new List<(string Run, long At)>[Clients];
            var start = Stopwatch.GetTimestamp();
            await Task.WhenAll(Enumerable.Range(0, Clients).Select(async c =>
            {
                submitted[c] = [];
                for (var i = 0; i < Runs / Clients; i++)
                {
                    var at = Stopwatch.GetTimestamp();
                    submitted[c].Add((await Http(c).QueueAsync(tokens[c], replays[(c + i) % replays.Length]), at));
                }
            }));
            var submitting = Stopwatch.GetElapsedTime(start);
            var toVerified = (await Task.WhenAll(submitted.Select((runs, c) => FollowAsync(Http(c), runs, stop.Token)))).SelectMany(static t => t).ToArray();
            var all = Stopwatch.GetElapsedTime(start);
            Array.Sort(toVerified);
            Console.WriteLine($"{Runs} runs from {Clients} clients sent in {submitting.TotalSeconds:F2} s, all decided in {all.TotalSeconds:F2} s "
                + $"({Runs / all.TotalSeconds:F0} verified per second)");
            Console.WriteLine($"submissions per second: {Runs / submitting.TotalSeconds:F0}");
            Console.WriteLine($"time to verified p50 ms: {Percentile(toVerified, 0.50):F0}");
            Console.WriteLine($"time to verified p99 ms: {Percentile(toVerified, 0.99):F0}");
            var ids = submitted.SelectMany(static runs => runs.Select(static r => r.Run)).ToArray();
            Console.WriteLine($"verified exactly once: {await VerifiedOnceAsync(database, folder, ids)} of {Runs}");
        }
        finally
        {
            foreach (var server in servers) await server.DisposeAsync();
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Follows one client's runs, oldest first (the queue's order), to their verdicts: each one's milliseconds from submission to verified.</summary>
    private static async Task<List<double>> FollowAsync(HttpClient http, List<(string Run, long At)> runs, CancellationToken stop)
    {
        var times = new List<double>();
        foreach (var (run, at) in runs)
        {
            while (true)
            {
                stop.ThrowIfCancellationRequested();
                var status = (await http.GetFromJsonAsync<JsonElement>($"/api/runs/{run}", stop)).GetProperty("status").GetString();
                if (status == "verified") break;
                if (status == "refused") throw new InvalidOperationException($"run {run} was refused");
                await Task.Delay(10, stop);
            }
            times.Add(Stopwatch.GetElapsedTime(at).TotalMilliseconds);
        }
        return times;
    }

    /// <summary>How many of the runs the database holds as verified once, read from the database itself.</summary>
    private static async Task<int> VerifiedOnceAsync(string? database, string folder, string[] ids)
    {
        await using System.Data.Common.DbConnection db = database is null
            ? new SqliteConnection($"Data Source={Path.Combine(folder, "stuntdrive.db")};Mode=ReadOnly")
            : new Npgsql.NpgsqlConnection(database);
        await db.OpenAsync();
        await using var query = db.CreateCommand();
        query.CommandText = "SELECT id FROM runs WHERE status = 'verified' AND verifications = 1";
        var once = new HashSet<string>(StringComparer.Ordinal);
        await using var reader = await query.ExecuteReaderAsync();
        while (await reader.ReadAsync()) once.Add(reader.GetString(0));
        return ids.Count(once.Contains);
    }

    private static double Percentile(double[] sorted, double p) => sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];
}
