using StuntDrive.Logic.Online;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Options.Screen;

/// <summary>Shows how the leaderboard connection stands, as the client's background work finds it.</summary>
public sealed class OnlineStatusLine : Behaviour
{
    public Label label = null!;
    public LeaderboardClient client = null!;

    protected override void OnFrame()
    {
        var status = client.Status;
        if (!ReferenceEquals(status, label.Text)) label.Text = status;
    }
}
