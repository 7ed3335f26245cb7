using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Online;

/// <summary>
/// A line that shows the player's world rank on a board ("World 12th · 0.34 behind 11th"), and a button beside it
/// shown with it; blank, and the button hidden, when the game is offline or another line has its place.
/// </summary>
public sealed class WorldRankLine : Behaviour
{
    public Label label = null!;

    /// <summary>The board to show, or null for none.</summary>
    public Func<BoardKey?> board = static () => null;

    public SceneObject? button;

    /// <summary>Another button shown with the line, or null.</summary>
    public SceneObject? alsoShown;

    /// <summary>A line that has the same place and comes first while it shows, or null.</summary>
    public SceneObject? yieldTo;

    protected override void OnFrame()
    {
        var client = Engine.Services.Get<LeaderboardClient>();
        var line = client is not null && yieldTo is not { ActiveSelf: true } && board() is { } key ? client.RankLine(key) : "";
        if (!ReferenceEquals(line, label.Text)) label.Text = line;
        foreach (var shown in (ReadOnlySpan<SceneObject?>)[button, alsoShown])
        {
            if (shown is not null && shown.ActiveSelf != line.Length > 0) shown.SetActive(line.Length > 0);
        }
    }
}
