using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;

namespace StuntDrive.Tests.Shared.Server;

/// <summary>The server's API as a script would call it.</summary>
public static class ServerApi
{
    /// <summary>Registers a player; their token.</summary>
    public static async Task<string> RegisterAsync(this HttpClient http, string name)
    {
        using var response = await http.PostAsJsonAsync("/api/players", new { name }).ConfigureAwait(false);
        if (response.StatusCode != HttpStatusCode.Created) throw new InvalidOperationException($"registering {name}: {response.StatusCode}");
        var body = await response.Content.ReadFromJsonAsync<JsonElement>().ConfigureAwait(false);
        return body.GetProperty("token").GetString()!;
    }

    /// <summary>Sends a replay's bytes as the player with <paramref name="token"/>.</summary>
    public static async Task<HttpResponseMessage> SubmitAsync(this HttpClient http, string? token, byte[] replay)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, "/api/runs") { Content = new ByteArrayContent(replay) };
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
        if (token is not null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        return await http.SendAsync(request).ConfigureAwait(false);
    }

    /// <summary>Sends a replay and gives the new run's id; throws when it is not taken in.</summary>
    public static async Task<string> QueueAsync(this HttpClient http, string token, byte[] replay)
    {
        using var response = await http.SubmitAsync(token, replay).ConfigureAwait(false);
        if (response.StatusCode != HttpStatusCode.Accepted)
            throw new InvalidOperationException($"a run was not taken in: {response.StatusCode} {await response.Content.ReadAsStringAsync().ConfigureAwait(false)}");
        var body = await response.Content.ReadFromJsonAsync<JsonElement>().ConfigureAwait(false);
        return body.GetProperty("run").GetString()!;
    }

    /// <summary>A run's status once it is no longer queued (within a minute).</summary>
    public static async Task<JsonElement> DecidedAsync(this HttpClient http, string run)
    {
        var deadline = DateTime.UtcNow.AddMinutes(1);
        while (true)
        {
            var status = await http.GetFromJsonAsync<JsonElement>($"/api/runs/{run}").ConfigureAwait(false);
            if (status.GetProperty("status").GetString() != "queued") return status;
            if (DateTime.UtcNow > deadline) throw new TimeoutException($"run {run} is still queued after a minute");
            await Task.Delay(50).ConfigureAwait(false);
        }
    }

    /// <summary>A board's entries.</summary>
    public static async Task<JsonElement[]> BoardAsync(this HttpClient http, string query)
    {
        var board = await http.GetFromJsonAsync<JsonElement>("/api/leaderboards?" + query).ConfigureAwait(false);
        return [.. board.GetProperty("entries").EnumerateArray()];
    }
}
