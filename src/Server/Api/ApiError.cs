namespace StuntDrive.Server.Api;

/// <summary>The body of every refused request: why, in a phrase.</summary>
public sealed record ApiError(string Error)
{
    public static IResult Of(int status, string error) => Results.Json(new ApiError(error), statusCode: status);
}
