using StuntDrive.Server.Storage;

namespace StuntDrive.Server.Api;

/// <summary>How many runs a player may send a minute (a shared course's author run counts as one).</summary>
public static class RunRate
{
    /// <summary>The 429 that refuses a player over the rate, or null while they are within it.</summary>
    public static async Task<IResult?> RefusalAsync(HttpRequest request, RunStore runs, Player player, ServerSettings settings)
    {
        var since = DateTimeOffset.UtcNow.AddMinutes(-1).ToUnixTimeMilliseconds();
        if (await runs.SentSinceAsync(player.Id, since).ConfigureAwait(false) < settings.RateLimit) return null;
        request.HttpContext.Response.Headers.RetryAfter = "60";
        return ApiError.Of(StatusCodes.Status429TooManyRequests, $"a player may send {settings.RateLimit} runs a minute");
    }
}
