using System.Text.Json;

namespace StuntDrive.Server.Api;

/// <summary>A request's JSON body within a size limit, or the response that refuses it.</summary>
public static class JsonBody
{
    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web) { MaxDepth = 4 };

    public static async Task<(T? Value, IResult? Refusal)> ReadAsync<T>(HttpRequest request, int max)
        where T : class
    {
        var bytes = await RequestBody.ReadAsync(request, max).ConfigureAwait(false);
        if (bytes is null) return (null, ApiError.Of(StatusCodes.Status413PayloadTooLarge, $"the body is larger than {max} bytes"));
        try
        {
            return JsonSerializer.Deserialize<T>(bytes, Options) is { } value
                ? (value, null)
                : (null, ApiError.Of(StatusCodes.Status400BadRequest, "the body is not the JSON object asked for"));
        }
        catch (JsonException)
        {
            return (null, ApiError.Of(StatusCodes.Status400BadRequest, "the body is not the JSON object asked for"));
        }
    }
}
