using StuntDrive.Logic.Content;
using StuntDrive.Logic.Content.Custom;
using StuntDrive.Logic.Replays;
using StuntDrive.Logic.Replays.Records;
using StuntDrive.Server.Storage;
using StuntDrive.Server.Verification;

namespace StuntDrive.Server.Api;

/// <summary>
/// <c>POST /api/courses</c> shares a course file with its author run, taken in only when the file is a valid
/// course and the run re-simulates to a finish on it; <c>GET /api/courses</c> lists the shared courses and
/// <c>GET /api/courses/{hash}</c> gives one's file.
/// </summary>
public static class CourseEndpoints
{
    /// <summary>A course file and a replay at their limits, in base64.</summary>
    private const int MaxBody = (CustomCourseReader.MaxBytes + ReplayFormat.MaxBytes) / 3 * 4 + 1024;

    private const int MaxNameLength = 60;

    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapPost("/api/courses", ShareAsync);
        app.MapGet("/api/courses", ListAsync);
        app.MapGet("/api/courses/{hash}", FileAsync);
    }

    private static async Task<IResult> ShareAsync(HttpRequest request, PlayerStore players, RunStore runs, CourseStore courses, RunChecker checker,
        ServerSettings settings)
    {
        if (await Bearer.PlayerAsync(request, players).ConfigureAwait(false) is not { } player)
            return Bearer.Refusal;
        var (upload, refusal) = await JsonBody.ReadAsync<CourseUpload>(request, MaxBody).ConfigureAwait(false);
        if (upload is null) return refusal!;
        if (upload.Course is null || upload.Replay is null) return Bad("give course (the course file) and replay (its author run), each in base64");
        byte[] file;
        try
        {
            file = Convert.FromBase64String(upload.Course);
        }
        catch (FormatException)
        {
            return Bad("course is not base64");
        }
        var course = CustomCourseReader.Read(file, "course");
        if (!course.IsPlayable) return Bad("the course file has errors: " + string.Join("; ", course.Errors.Take(5).Select(static e => e.ToString())));
        Replay replay;
        try
        {
            replay = ReplayFormat.Read(Convert.FromBase64String(upload.Replay));
        }
        catch (FormatException)
        {
            return Bad("replay is not base64");
        }
        catch (ReplayFormatException e)
        {
            return Bad("the author run is not a replay: " + e.Message);
        }
        if (!replay.Course.IsCustom || replay.Course.ContentHash != course.Hash) return Bad("the author run was not driven on this course file");
        if (Enumerable.Range(0, CourseCatalog.LevelCount).Any(level => CourseCatalog.Shipped.ContentHash(level) == course.Hash))
            return ApiError.Of(StatusCodes.Status409Conflict, "this is one of the game's own courses");
        if (await RunRate.RefusalAsync(request, runs, player, settings).ConfigureAwait(false) is { } tooMany) return tooMany;
        var outcome = await checker.CheckAsync(replay, course, request.HttpContext.RequestAborted).ConfigureAwait(false);
        if (outcome.Time is not { } time) return Bad("the author run was refused: " + outcome.Reason);
        var name = course.Name.Length > MaxNameLength ? course.Name[..MaxNameLength] : course.Name;
        if (!await courses.AddAsync(course.Hash, name, player.Id, time, file).ConfigureAwait(false))
            return ApiError.Of(StatusCodes.Status409Conflict, "this course is already shared");
        await runs.AddVerifiedAsync(new SubmittedRun(player.Id, course.Hash, true, 0, replay.Vehicle, ReplayFormat.Write(replay)), time).ConfigureAwait(false);
        return Results.Json(new SharedCourse(name, player.Name, time, course.Hash), statusCode: StatusCodes.Status201Created);
    }

    private static async Task<IResult> ListAsync(HttpRequest request, CourseStore courses)
    {
        var offset = QueryNumber.Read(request, "offset", 0, 0, LeaderboardEndpoints.MaxOffset);
        var limit = QueryNumber.Read(request, "limit", 50, 1, LeaderboardEndpoints.MaxLimit);
        if (offset is null || limit is null) return Bad($"offset is 0 to {LeaderboardEndpoints.MaxOffset} and limit 1 to {LeaderboardEndpoints.MaxLimit}");
        return Results.Json(new CourseList(await courses.ListAsync(offset.Value, limit.Value).ConfigureAwait(false)));
    }

    private static async Task<IResult> FileAsync(string hash, CourseStore courses) =>
        Ids.IsCourseHash(hash) && await courses.FileAsync(hash).ConfigureAwait(false) is { } file
            ? Results.File(file, "application/json", hash + ".json")
            : ApiError.Of(StatusCodes.Status404NotFound, "there is no shared course with that hash");

    private static IResult Bad(string error) => ApiError.Of(StatusCodes.Status400BadRequest, error);
}
