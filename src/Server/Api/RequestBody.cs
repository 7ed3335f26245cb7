namespace StuntDrive.Server.Api;

/// <summary>A request's body read whole up to a limit, so no request can make the server hold more than that.</summary>
public static class RequestBody
{
    /// <summary>The body's bytes, or null when it is larger than <paramref name="max"/>.</summary>
    public static async Task<byte[]?> ReadAsync(HttpRequest request, int max)
    {
        if (request.ContentLength > max) return null;
        using var bytes = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int read;
        while ((read = await request.Body.ReadAsync(buffer, request.HttpContext.RequestAborted).ConfigureAwait(false)) > 0)
        {
            if (bytes.Length + read > max) return null;
            bytes.Write(buffer, 0, read);
        }
        return bytes.ToArray();
    }
}
