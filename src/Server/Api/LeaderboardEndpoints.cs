using StuntDrive.Logic.Content;
using StuntDrive.Logic.Core;
using StuntDrive.Server.Storage;

namespace StuntDrive.Server.Api;

/// <summary>
/// <c>GET /api/leaderboards?mode=M&amp;level=N&amp;vehicle=V</c> for a shipped course (the mode and level as the game
/// numbers them from 0), <c>?course=HASH&amp;vehicle=V</c> for a shared one; <c>offset</c> and <c>limit</c> page it.
/// </summary>
public static class LeaderboardEndpoints
{
    public const int MaxLimit = 100;
    public const int MaxOffset = 1_000_000;
    private const int Vehicles = 6;

    public static void Map(IEndpointRouteBuilder app) => app.MapGet("/api/leaderboards", BoardAsync);

    private static async Task<IResult> BoardAsync(HttpRequest request, RunStore runs)
    {
        var vehicle = QueryNumber.Read(request, "vehicle", null, 0, Vehicles - 1);
        var offset = QueryNumber.Read(request, "offset", 0, 0, MaxOffset);
        var limit = QueryNumber.Read(request, "limit", 20, 1, MaxLimit);
        if (vehicle is null || offset is null || limit is null)
            return ApiError.Of(StatusCodes.Status400BadRequest, $"give vehicle (0 to {Vehicles - 1}), and offset (0 to {MaxOffset}) and limit (1 to {MaxLimit}) if any");
        var course = request.Query["course"].ToString();
        if (course.Length == 0)
        {
            var mode = QueryNumber.Read(request, "mode", null, 0, 1);
            var level = QueryNumber.Read(request, "level", null, 0, LevelChoice.LevelsPerMode - 1);
            if (mode is null || level is null)
                return ApiError.Of(StatusCodes.Status400BadRequest, $"give mode (0 or 1) and level (0 to {LevelChoice.LevelsPerMode - 1}), or course (a course's hash)");
            course = CourseCatalog.Shipped.ContentHash(new LevelChoice(mode.Value, level.Value).GameplayLevel);
        }
        else if (!Ids.IsCourseHash(course)) return ApiError.Of(StatusCodes.Status400BadRequest, "course is a course file's SHA-256 in lower-case hex");
        return Results.Json(new Board(await runs.BoardAsync(course, vehicle.Value, offset.Value, limit.Value).ConfigureAwait(false)));
    }
}
