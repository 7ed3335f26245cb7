using StuntDrive.Server.Storage;

namespace StuntDrive.Server.Api;

/// <summary><c>POST /api/players</c>: registers a name and gives out its token.</summary>
public static class PlayerEndpoints
{
    private const int MaxBody = 1024;

    public static void Map(IEndpointRouteBuilder app) => app.MapPost("/api/players", CreateAsync).RequireRateLimiting(Registrations.Policy);

    private static async Task<IResult> CreateAsync(HttpRequest request, PlayerStore players)
    {
        var (asked, refusal) = await JsonBody.ReadAsync<NewPlayer>(request, MaxBody).ConfigureAwait(false);
        if (asked is null) return refusal!;
        if (!PlayerName.IsValid(asked.Name))
            return ApiError.Of(StatusCodes.Status400BadRequest, $"a name is {PlayerName.MinLength} to {PlayerName.MaxLength} printable characters");
        var created = await players.CreateAsync(asked.Name!).ConfigureAwait(false);
        return created is { } c
            ? Results.Json(new PlayerCreated(c.Player.Name, c.Token), statusCode: StatusCodes.Status201Created)
            : ApiError.Of(StatusCodes.Status409Conflict, "that name is taken");
    }
}
