using StuntDrive.Server.Storage;

namespace StuntDrive.Server.Api;

/// <summary>The player whose token a request carries as <c>Authorization: Bearer TOKEN</c>.</summary>
public static class Bearer
{
    /// <summary>Longer than any token the server gives out; a longer one is not looked up.</summary>
    private const int MaxTokenLength = 128;

    /// <summary>The 401 of a request without a good token.</summary>
    public static IResult Refusal => ApiError.Of(StatusCodes.Status401Unauthorized, "send a player's token as 'Authorization: Bearer TOKEN'");

    public static async Task<Player?> PlayerAsync(HttpRequest request, PlayerStore players)
    {
        var header = request.Headers.Authorization.ToString();
        const string scheme = "Bearer ";
        if (!header.StartsWith(scheme, StringComparison.OrdinalIgnoreCase)) return null;
        var token = header[scheme.Length..].Trim();
        return token.Length is 0 or > MaxTokenLength ? null : await players.FindAsync(token).ConfigureAwait(false);
    }
}
