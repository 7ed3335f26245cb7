using StuntDrive.Logic.Content;
using StuntDrive.Platform.Logging;

namespace StuntDrive.Logic.Online;

/// <summary>
/// What a host asks of the leaderboard client, a service it registers for the game's composition to build the
/// client from: the data folder the client keeps its profile, outbox and ghosts in, and the server and player name
/// the host was started with. A null server or player keeps the one in the profile; an empty server goes offline.
/// Without these options the game runs with no leaderboard client at all.
/// </summary>
public sealed record LeaderboardOptions(string DataFolder, string? Server = null, string? Player = null)
{
    /// <summary>The client over the data folder, the server and name asked for kept in its profile.</summary>
    public LeaderboardClient Connect(GameLog log)
    {
        var client = new LeaderboardClient(DataFolder, CourseCatalog.Shipped, log);
        if (Server is null && Player is null) return client;
        var profile = client.Profile;
        var server = Server is { } s ? (s.Length == 0 ? null : s) : profile.Server;
        client.Configure(server, Player ?? profile.Player);
        return client;
    }
}
