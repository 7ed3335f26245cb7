using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Sharing;

namespace StuntDrive.Logic.Online;

/// <summary>Shows what the leaderboard client's background work came to as toasts, and its buttons only while a server is set.</summary>
public sealed class OnlineNotices : Behaviour
{
    public List<SceneObject> buttons = [];

    protected override void OnFrame()
    {
        var client = Engine.Services.Get<LeaderboardClient>();
        var online = client is { Profile.IsOnline: true };
        foreach (var button in buttons)
        {
            if (button.ActiveSelf != online) button.SetActive(online);
        }
        if (client is not null && client.TryTakeNotice(out var notice)) Engine.Toast.Show(notice);
    }
}
