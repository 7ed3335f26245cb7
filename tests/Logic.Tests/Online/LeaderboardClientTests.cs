using StuntDrive.Logic.Bot;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Online;
using StuntDrive.Logic.Options.Screen;
using StuntDrive.Logic.Replays;
using StuntDrive.Platform.Logging;
using StuntDrive.Platform.Sharing;
using StuntDrive.Platform.Ui;
using Xunit;

namespace StuntDrive.Logic.Tests.Online;

public sealed class LeaderboardClientTests : IDisposable
{
    /// <summary>A loopback port nothing listens on: the server is down.</summary>
    private const string Unanswered = "http://127.0.0.1:9";

    private readonly string folder = Directory.CreateTempSubdirectory("stuntdrive-online-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Offline_by_default_it_keeps_nothing_and_shows_no_rank()
    {
        using var client = new LeaderboardClient(folder, CourseCatalog.Shipped, new GameLog());
        client.Submit(AuthorRuns.Of(0)!);
        client.WaitForWrites(TimeSpan.FromSeconds(5));
        Assert.False(client.Profile.IsOnline);
        Assert.Equal("", client.RankLine(new BoardKey(CourseCatalog.Shipped.ContentHash(0), 0)));
        Assert.False(Directory.Exists(Path.Combine(folder, LeaderboardClient.OutboxFolderName)));
        Assert.False(File.Exists(Path.Combine(folder, OnlineProfile.FileName)));
    }

    [Fact]
    public void A_level_finished_while_the_server_is_down_waits_in_the_outbox_and_the_profile_is_kept()
    {
        using (var client = new LeaderboardClient(folder, CourseCatalog.Shipped, new GameLog()))
        {
            client.Configure(Unanswered, "Driver");
            var host = StuntDriveGame.CreateHeadlessHost(compose: services => services.Set(client));
            Assert.True(CourseBotDrive.Run(host, 0, 0).Completed);
            // A busy test run may keep the background write waiting for a thread a good while.
            Assert.True(client.WaitForWrites(TimeSpan.FromSeconds(90)), "the run was not written to the outbox");
            Assert.Equal(LeaderboardClient.Verifying, client.RankLine(new BoardKey(CourseCatalog.Shipped.ContentHash(0), 0)));
        }
        var kept = Assert.Single(Directory.GetFiles(Path.Combine(folder, LeaderboardClient.OutboxFolderName)));
        Assert.Equal(AuthorRuns.Of(0)!.Result.Time, ReplayFile.Read(kept).Result.Time);
        Assert.Equal(new OnlineProfile(Unanswered, "Driver", null), OnlineProfile.Read(folder));
    }

    [Fact]
    public void The_options_take_the_server_and_the_name_from_the_clipboard_and_go_offline_again()
    {
        using var client = new LeaderboardClient(folder, CourseCatalog.Shipped, new GameLog());
        var clipboard = new MemoryClipboard();
        var host = StuntDriveGame.CreateHeadlessHost(compose: services => services.Set(client).Set<IClipboard>(clipboard));
        host.Load(SceneNames.Options);
        host.RunFrames(1);
        string Text(string name) => host.Scene!.Find(name)!.RequireComponent<Label>().Text;
        Assert.Equal(OnlineRows.None, Text("LeaderboardServerText"));

        foreach (var (copied, button, shown, notice) in ((string, string, string, string)[])[
                     ("not an address", "LeaderboardServerValue", OnlineRows.None, OnlineRows.NoAddressNotice),
                     ("  " + Unanswered + "  ", "LeaderboardServerValue", Unanswered, ""),
                     ("x", "PlayerNameValue", OnlineRows.None, OnlineRows.NoNameNotice),
                     ("Driver", "PlayerNameValue", "Driver", "")])
        {
            clipboard.SetText(copied);
            host.Press(button);
            host.RunFrames(1);
            Assert.Equal(shown, Text(button.Replace("Value", "Text", StringComparison.Ordinal)));
            if (notice.Length > 0) Assert.Equal(notice, Text("OptionsStatus"));
        }
        Assert.Equal(new OnlineProfile(Unanswered, "Driver", null), OnlineProfile.Read(folder));

        host.Press("GoOffline");
        host.RunFrames(1);
        Assert.False(client.Profile.IsOnline);
        Assert.Equal("Driver", client.Profile.Player);
    }

    [Theory]
    [InlineData("{\"server\": \"ftp://example.invalid\", \"player\": \"Driver\"}")]
    [InlineData("{\"server\": \"http://user:secret@127.0.0.1\", \"player\": \"Driver\"}")]
    [InlineData("not json")]
    [InlineData("{\"server\": [1, 2]}")]
    public void A_profile_that_is_not_a_good_one_plays_offline(string text)
    {
        File.WriteAllText(Path.Combine(folder, OnlineProfile.FileName), text);
        Assert.Equal(OnlineProfile.Offline, OnlineProfile.Read(folder));
    }

    [Theory]
    [InlineData(1, "World 1st")]
    [InlineData(2, "World 2nd \u00b7 0.34 behind 1st")]
    [InlineData(12, "World 12th \u00b7 0.34 behind 11th")]
    [InlineData(23, "World 23rd \u00b7 0.34 behind 22nd")]
    [InlineData(113, "World 113th \u00b7 0.34 behind 112th")]
    public void A_rank_reads_as_the_place_and_the_gap_to_the_run_ahead(int rank, string text) =>
        Assert.Equal(text, new WorldRank(rank, 32.89f, rank == 1 ? null : 32.55f, rank == 1 ? null : "run").Text);

    [Theory]
    [InlineData(false, null, null, OnlineRows.None, OnlineRows.None)]
    [InlineData(false, Unanswered, "Driver", Unanswered, "Driver")]
    [InlineData(true, null, null, Unanswered, "Kept")]
    [InlineData(true, "", null, OnlineRows.None, "Kept")]
    [InlineData(true, null, "Driver", Unanswered, "Driver")]
    public void The_game_s_composition_builds_the_client_from_the_host_s_server_and_name_over_the_kept_profile_and_the_options_show_it(
        bool kept, string? server, string? player, string shownServer, string shownPlayer)
    {
        if (kept) new OnlineProfile(Unanswered, "Kept", null).Write(folder);

        var host = StuntDriveGame.CreateHeadlessHost(compose: services => services.Set(new LeaderboardOptions(folder, server, player)));
        using var client = host.Engine.Services.Require<LeaderboardClient>();
        host.Load(SceneNames.Options);
        host.RunFrames(1);

        Assert.Equal(shownServer, OptionText(host, "LeaderboardServerText"));
        Assert.Equal(shownPlayer, OptionText(host, "PlayerNameText"));
        Assert.Equal(shownServer == OnlineRows.None ? null : shownServer, OnlineProfile.Read(folder).Server);
    }

    [Fact]
    public void Without_the_host_s_online_options_there_is_no_client_and_no_leaderboard_rows()
    {
        var host = StuntDriveGame.CreateHeadlessHost();
        host.Load(SceneNames.Options);
        host.RunFrames(1);

        Assert.Null(host.Engine.Services.Get<LeaderboardClient>());
        Assert.Null(host.Scene!.Find("LeaderboardServerText"));
    }

    private static string OptionText(Platform.Hosting.HeadlessHost host, string name) => host.Scene!.Find(name)!.RequireComponent<Label>().Text;
}
