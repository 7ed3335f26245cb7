using StuntDrive.Desktop.Cli;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Online;
using StuntDrive.Platform.Logging;

namespace StuntDrive.Desktop.Hosting;

/// <summary>The leaderboard client over the data folder, with the server and name the command line sets kept in its profile.</summary>
public static class OnlineComposition
{
    public static LeaderboardClient Client(DesktopOptions options, string dataFolder, GameLog log)
    {
        var client = new LeaderboardClient(dataFolder, CourseCatalog.Shipped, log);
        if (options.Server is null && options.Player is null) return client;
        var profile = client.Profile;
        var server = options.Server is { } s ? (s.Length == 0 ? null : s) : profile.Server;
        client.Configure(server, options.Player ?? profile.Player);
        return client;
    }
}
