using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text;
using System.Text.Json;
using StuntDrive.Logic.Replays;
using StuntDrive.Logic.Replays.Records;
using StuntDrive.Logic.Simulation;
using StuntDrive.Tests.Shared.Server;

namespace StuntDrive.Server.Tests;

/// <summary>What every database the server runs on must do, each scenario on a server of its own.</summary>
public static class ServerScenarios
{
    private static readonly Replay First = AuthorReplays.All[0];

    public static Task<ServerProcess> StartAsync(params string[] args) => ServerProcess.StartAsync(ServerProcess.BuiltServer(), args);

    /// <summary>Every endpoint's main path and its refusals; the server allows 3 runs a player and 9 registrations an address a minute.</summary>
    public static async Task EndpointsAnswerTheirMainPathsAndErrorsAsync(ServerProcess server)
    {
        var http = server.Http;
        Assert.Equal(HttpStatusCode.OK, (await http.GetAsync("/health")).StatusCode);

        var token = await http.RegisterAsync("Ann Racer");
        foreach (var (body, status) in ((string, HttpStatusCode)[])[
                     ("{\"name\":\"ANN RACER\"}", HttpStatusCode.Conflict), ("{\"name\":\"ab\"}", HttpStatusCode.BadRequest),
                     ("{\"name\":\"" + new string('a', 21) + "\"}", HttpStatusCode.BadRequest), ("{\"name\":\"a\\u0007bc\"}", HttpStatusCode.BadRequest),
                     ("{\"name\":\" abc\"}", HttpStatusCode.BadRequest), ("not json", HttpStatusCode.BadRequest),
                     ("{\"name\":\"" + new string('a', 2000) + "\"}", HttpStatusCode.RequestEntityTooLarge)])
        {
            using var response = await http.PostAsync("/api/players", new StringContent(body, Encoding.UTF8, "application/json"));
            Assert.Equal(status, response.StatusCode);
        }
        await http.RegisterAsync("Second Racer");
        using (var tooMany = await http.PostAsJsonAsync("/api/players", new { name = "Third Racer" }))
            Assert.Equal(HttpStatusCode.TooManyRequests, tooMany.StatusCode);

        var good = ReplayFormat.Write(First);
        Assert.Equal(HttpStatusCode.Unauthorized, (await http.SubmitAsync(null, good)).StatusCode);
        Assert.Equal(HttpStatusCode.Unauthorized, (await http.SubmitAsync("not-a-token", good)).StatusCode);
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, (await http.SubmitAsync(token, new byte[ReplayFormat.MaxBytes + 1])).StatusCode);
        using (var notReplay = await http.SubmitAsync(token, "hello"u8.ToArray()))
        {
            Assert.Equal(HttpStatusCode.BadRequest, notReplay.StatusCode);
            Assert.Contains("it is not a replay file", await notReplay.Content.ReadAsStringAsync(), StringComparison.Ordinal);
        }

        var run = await http.QueueAsync(token, good);
        var status1 = await http.DecidedAsync(run);
        Assert.Equal("verified", status1.GetProperty("status").GetString());
        Assert.Equal(First.Result.Time, status1.GetProperty("time").GetSingle());
        Assert.Equal(good, await http.GetByteArrayAsync($"/api/runs/{run}/replay"));
        await http.QueueAsync(token, good);
        await http.QueueAsync(token, good);
        using (var flood = await http.SubmitAsync(token, good)) Assert.Equal(HttpStatusCode.TooManyRequests, flood.StatusCode);

        foreach (var path in (string[])["/api/runs/" + new string('0', 32), "/api/runs/NOT-AN-ID", "/api/runs/" + new string('0', 32) + "/replay",
                     "/api/courses/" + new string('0', 64), "/api/courses/..%2F..%2Fetc"])
            Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync(path)).StatusCode);
        foreach (var query in (string[])["mode=0&level=0", "mode=2&level=0&vehicle=0", "mode=0&level=10&vehicle=0", "mode=0&level=0&vehicle=6",
                     "course=abc&vehicle=0", "mode=0&level=0&vehicle=0&limit=101", "mode=0&level=0&vehicle=0&offset=-1", "vehicle=0"])
            Assert.Equal(HttpStatusCode.BadRequest, (await http.GetAsync("/api/leaderboards?" + query)).StatusCode);

        Assert.Empty((await http.GetFromJsonAsync<JsonElement>("/api/courses")).GetProperty("courses").EnumerateArray());
        Assert.Equal(HttpStatusCode.Unauthorized, (await http.PostAsJsonAsync("/api/courses", new { course = "", replay = "" })).StatusCode);
        var shipped = ShippedCourseFile(0);
        var shippedAsCustom = AuthorReplays.With(First, RunCourse.Custom(Logic.Content.CourseCatalog.Shipped.ContentHash(0)), First.Simulation);
        foreach (var (course, replay, status) in ((string, string, HttpStatusCode)[])[
                     ("%%", "AA==", HttpStatusCode.BadRequest), (Convert.ToBase64String("{}"u8.ToArray()), Convert.ToBase64String(good), HttpStatusCode.BadRequest),
                     (Convert.ToBase64String(shipped), Convert.ToBase64String(good), HttpStatusCode.BadRequest),
                     (Convert.ToBase64String(shipped), Convert.ToBase64String(shippedAsCustom), HttpStatusCode.Conflict)])
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, "/api/courses") { Content = JsonContent.Create(new { course, replay }) };
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
            Assert.Equal(status, (await http.SendAsync(request)).StatusCode);
        }
    }

    /// <summary>A shipped course's file as the game holds it.</summary>
    public static byte[] ShippedCourseFile(int level)
    {
        using var stream = typeof(Replay).Assembly.GetManifestResourceStream($"Courses/level-{level:00}.json") ?? throw new InvalidOperationException($"no course {level}");
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }

    /// <summary>
    /// Every author run verified and on its board; a copy of each with a byte flipped, with a forged time and a good
    /// checksum, and claiming another course, refused; as are runs of another simulation version or an unknown course.
    /// </summary>
    public static async Task EveryAuthorRunIsRankedAndEveryTamperedCopyRefusedAsync(ServerProcess server)
    {
        var http = server.Http;
        var token = await http.RegisterAsync("Bot Driver");
        foreach (var run in AuthorReplays.All)
        {
            using var flipped = await http.SubmitAsync(token, AuthorReplays.FlippedByte(run));
            Assert.Equal(HttpStatusCode.BadRequest, flipped.StatusCode);
            Assert.Contains("damaged", await flipped.Content.ReadAsStringAsync(), StringComparison.Ordinal);
        }
        var sent = new List<(Replay Run, string Genuine, string Forged, string Moved)>();
        foreach (var run in AuthorReplays.All)
        {
            sent.Add((run, await http.QueueAsync(token, ReplayFormat.Write(run)), await http.QueueAsync(token, AuthorReplays.ForgedTime(run)),
                await http.QueueAsync(token, AuthorReplays.OnAnotherCourse(run))));
        }
        var otherVersion = await http.QueueAsync(token, AuthorReplays.With(First, First.Course, SimulationVersion.Number + 1));
        var unknownCourse = await http.QueueAsync(token, AuthorReplays.With(First, RunCourse.Custom(new string('a', 64)), First.Simulation));

        foreach (var (run, genuine, forged, moved) in sent)
        {
            var level = run.Course.GameplayLevel;
            var verified = await http.DecidedAsync(genuine);
            Assert.True(verified.GetProperty("status").GetString() == "verified", $"level {level}: {verified}");
            Assert.Equal(run.Result.Time, verified.GetProperty("time").GetSingle());
            foreach (var tampered in (string[])[forged, moved])
            {
                var refused = await http.DecidedAsync(tampered);
                Assert.True(refused.GetProperty("status").GetString() == "refused", $"level {level}: {refused}");
                Assert.False(string.IsNullOrEmpty(refused.GetProperty("reason").GetString()));
                Assert.Equal(JsonValueKind.Null, refused.GetProperty("time").ValueKind);
            }
            var board = await http.BoardAsync(AuthorReplays.BoardOf(run));
            var entry = Assert.Single(board);
            Assert.Equal((1, "Bot Driver", run.Result.Time, genuine),
                (entry.GetProperty("rank").GetInt32(), entry.GetProperty("player").GetString(), entry.GetProperty("time").GetSingle(), entry.GetProperty("run").GetString()));
        }
        Assert.Contains("simulation version", (await http.DecidedAsync(otherVersion)).GetProperty("reason").GetString(), StringComparison.Ordinal);
        Assert.Contains("does not hold", (await http.DecidedAsync(unknownCourse)).GetProperty("reason").GetString(), StringComparison.Ordinal);
    }

    /// <summary>A board keeps each player's best, ranks an equal time by who sent it first, and pages.</summary>
    public static async Task BoardsRankEachPlayersBestAsync(ServerProcess server)
    {
        var http = server.Http;
        var names = (string[])["Early", "Later", "Third"];
        var tokens = new List<string>();
        foreach (var name in names) tokens.Add(await http.RegisterAsync(name));
        var runs = new List<string>();
        foreach (var token in tokens) runs.Add(await http.QueueAsync(token, ReplayFormat.Write(First)));
        runs.Add(await http.QueueAsync(tokens[0], ReplayFormat.Write(First)));
        foreach (var run in runs) Assert.Equal("verified", (await http.DecidedAsync(run)).GetProperty("status").GetString());

        var board = await http.BoardAsync(AuthorReplays.BoardOf(First));
        Assert.Equal(names, board.Select(static e => e.GetProperty("player").GetString()));
        Assert.Equal([1, 2, 3], board.Select(static e => e.GetProperty("rank").GetInt32()));
        Assert.Equal(runs[0], board[0].GetProperty("run").GetString());
        var page = await http.BoardAsync(AuthorReplays.BoardOf(First) + "&offset=1&limit=1");
        Assert.Equal((2, "Later"), (Assert.Single(page).GetProperty("rank").GetInt32(), page[0].GetProperty("player").GetString()));
    }

    /// <summary>A course file shared with its author run is listed, downloaded as it was sent, and ranks runs driven on it.</summary>
    public static async Task ASharedCourseIsListedDownloadedAndRankedAsync(ServerProcess server, SharedCourseFile shared)
    {
        var http = server.Http;
        var token = await http.RegisterAsync("Builder");
        using var request = new HttpRequestMessage(HttpMethod.Post, "/api/courses")
        {
            Content = JsonContent.Create(new { course = Convert.ToBase64String(shared.File), replay = Convert.ToBase64String(shared.AuthorRun) }),
        };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var response = await http.SendAsync(request);
        Assert.True(response.StatusCode == HttpStatusCode.Created, await response.Content.ReadAsStringAsync());
        var author = ReplayFormat.Read(shared.AuthorRun);

        var listed = Assert.Single((await http.GetFromJsonAsync<JsonElement>("/api/courses")).GetProperty("courses").EnumerateArray());
        Assert.Equal(("Builder", author.Result.Time, shared.Hash),
            (listed.GetProperty("author").GetString(), listed.GetProperty("time").GetSingle(), listed.GetProperty("hash").GetString()));
        Assert.Equal(shared.File, await http.GetByteArrayAsync($"/api/courses/{shared.Hash}"));
        var entry = Assert.Single(await http.BoardAsync($"course={shared.Hash}&vehicle={author.Vehicle}"));
        Assert.Equal("Builder", entry.GetProperty("player").GetString());

        var racer = await http.RegisterAsync("Racer");
        var run = await http.QueueAsync(racer, shared.AuthorRun);
        Assert.Equal("verified", (await http.DecidedAsync(run)).GetProperty("status").GetString());
        Assert.Equal(2, (await http.BoardAsync($"course={shared.Hash}&vehicle={author.Vehicle}")).Length);

        using var again = new HttpRequestMessage(HttpMethod.Post, "/api/courses")
        {
            Content = JsonContent.Create(new { course = Convert.ToBase64String(shared.File), replay = Convert.ToBase64String(shared.AuthorRun) }),
        };
        again.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        Assert.Equal(HttpStatusCode.Conflict, (await http.SendAsync(again)).StatusCode);
    }
}
