using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Sharing;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Online;

/// <summary>
/// The world board of the highlighted level: its best runs, one a row ("1. Ann 00:32.54"); a row's click downloads
/// that run to race as the ghost. Filled when it opens, from what the client last fetched.
/// </summary>
public sealed class WorldBoardDialog : Behaviour
{
    public const string Empty = "No runs on this board yet.";

    public SceneObject dialog = null!;
    public List<Button> rows = [];
    public List<Label> captions = [];
    public Label note = null!;
    public Func<BoardKey?> board = static () => null;

    private IReadOnlyList<BoardEntry> shown = [];

    public void Open()
    {
        var client = Engine.Services.Get<LeaderboardClient>();
        shown = client is not null && board() is { } key ? client.TopOf(key) : [];
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].Object.SetActive(i < shown.Count);
            if (i < shown.Count) captions[i].Text = $"{Common.NumberText.Int(shown[i].Rank)}. {shown[i].Player}   {Common.NumberText.Precise(shown[i].Time)}";
        }
        note.Text = shown.Count == 0 ? Empty : "Click a run to race it as the ghost.";
        dialog.SetActive(true);
    }

    public void Pick(int row)
    {
        if (row < shown.Count && Engine.Services.Get<LeaderboardClient>() is { } client && board() is { } key)
        {
            client.Race(key, shown[row].Run);
            Engine.Toast.Show(OnlineLevelSelection.DownloadingNotice);
        }
        dialog.SetActive(false);
    }

    public void Close() => dialog.SetActive(false);
}
