using System.Text.Json;
using StuntDrive.Platform.Settings;

namespace StuntDrive.Logic.Online;

/// <summary>
/// Who the player is on a leaderboard server, kept in the data folder's <c>online.json</c>: the server's address
/// (none by default: the game is whole offline), the player's name, and the token the server at
/// <see cref="TokenServer"/> gave for that name (the player's own credential, in the player's own folder, readable
/// only by them where the system allows; kept while the game is offline, so the name is still theirs when it is back).
/// </summary>
public sealed record OnlineProfile(string? Server, string? Player, string? Token, string? TokenServer = null)
{
    public const string FileName = "online.json";

    /// <summary>More than any profile takes; a larger file is not read.</summary>
    private const int MaxBytes = 16 * 1024;

    public static OnlineProfile Offline { get; } = new(null, null, null);

    /// <summary>Whether the token is one the set server gave.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public bool HasToken => Token is not null && Server is not null && TokenServer == Server;

    /// <summary>Whether runs are sent: a server and a player's name are set.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public bool IsOnline => Server is not null && Player is not null;

    /// <summary>An address the game may send runs to: http or https, with a host, nothing more than a path.</summary>
    public static bool IsServerAddress(string? address) =>
        address is { Length: <= 200 } && Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0
        && uri.UserInfo.Length == 0 && uri.Query.Length == 0 && uri.Fragment.Length == 0;

    /// <summary>The profile in the folder; offline when there is none or it cannot be read (a bad file is not fatal: the game plays offline).</summary>
    public static OnlineProfile Read(string? folder)
    {
        if (folder is null) return Offline;
        var path = Path.Combine(folder, FileName);
        try
        {
            if (!File.Exists(path) || new FileInfo(path).Length > MaxBytes) return Offline;
            var read = JsonSerializer.Deserialize<OnlineProfile>(File.ReadAllBytes(path), Json);
            return read is not null && (read.Server is null || IsServerAddress(read.Server)) ? read : Offline;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return Offline;
        }
    }

    /// <summary>Writes the profile in one step; throws what writing throws.</summary>
    public void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        LocalDisk.Instance.WriteDurably(path, JsonSerializer.SerializeToUtf8Bytes(this, Json));
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web) { WriteIndented = true, MaxDepth = 4 };
}
