using StuntDrive.Logic.Replays;
using StuntDrive.Logic.Replays.Records;
using StuntDrive.Server.Storage;
using StuntDrive.Server.Verification;

namespace StuntDrive.Server.Api;

/// <summary>
/// <c>POST /api/runs</c> takes a replay in for verification; <c>GET /api/runs/{id}</c> tells where it stands and
/// <c>GET /api/runs/{id}/replay</c> gives a verified run's replay, to race as a ghost.
/// </summary>
public static class RunEndpoints
{
    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapPost("/api/runs", SubmitAsync);
        app.MapGet("/api/runs/{id}", StatusAsync);
        app.MapGet("/api/runs/{id}/replay", ReplayAsync);
    }

    private static async Task<IResult> SubmitAsync(HttpRequest request, PlayerStore players, RunStore runs, QueueSignal signal, ServerSettings settings)
    {
        if (await Bearer.PlayerAsync(request, players).ConfigureAwait(false) is not { } player)
            return Bearer.Refusal;
        var bytes = await RequestBody.ReadAsync(request, ReplayFormat.MaxBytes).ConfigureAwait(false);
        if (bytes is null) return ApiError.Of(StatusCodes.Status413PayloadTooLarge, $"a replay is at most {ReplayFormat.MaxBytes} bytes");
        Replay replay;
        try
        {
            replay = ReplayFormat.Read(bytes);
        }
        catch (ReplayFormatException e)
        {
            return ApiError.Of(StatusCodes.Status400BadRequest, "the file is not a replay: " + e.Message);
        }
        if (await RunRate.RefusalAsync(request, runs, player, settings).ConfigureAwait(false) is { } tooMany) return tooMany;
        var course = replay.Course;
        var id = await runs.QueueAsync(new SubmittedRun(player.Id, course.ContentHash, course.IsCustom, course.GameplayLevel, replay.Vehicle, bytes))
            .ConfigureAwait(false);
        signal.Queued();
        return Results.Json(new RunAccepted(id, RunStatus.Queued), statusCode: StatusCodes.Status202Accepted);
    }

    private static async Task<IResult> StatusAsync(string id, RunStore runs) =>
        Ids.IsRun(id) && await runs.StatusAsync(id).ConfigureAwait(false) is { } status
            ? Results.Json(status)
            : ApiError.Of(StatusCodes.Status404NotFound, "there is no such run");

    private static async Task<IResult> ReplayAsync(string id, RunStore runs) =>
        Ids.IsRun(id) && await runs.ReplayAsync(id).ConfigureAwait(false) is { } replay
            ? Results.File(replay, "application/octet-stream", id + ReplayFile.Extension)
            : ApiError.Of(StatusCodes.Status404NotFound, "there is no verified run with that id");
}
