using StuntDrive.Logic.Common;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Frontend;
using StuntDrive.Logic.Scenes.Menu;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Sharing;

namespace StuntDrive.Logic.Online;

/// <summary>
/// The level selection's online part: the highlighted level's world rank in the player's vehicle under its name, and
/// "Race world run", which downloads the run just ahead of the player's (the board's best before the player is on it)
/// to race as the ghost, and "World board", which lists the board's best runs to pick one to race. None shows while
/// the game is offline.
/// </summary>
public static class OnlineLevelSelection
{
    public const string RaceCaption = "Race world run";
    public const string DownloadingNotice = "The world run is on its way: it is the ghost once it has been checked.";
    public const string NothingNotice = "This board lists no run to race yet.";

    public static void Build(MenuUi ui, SceneObject canvas, LevelSelection levels, int mode)
    {
        var label = ui.Label("WorldRank", canvas, UiPlace.Top(0, 140, 800, 32), "", MenuPalette.SmallSize, Palette.Gold);
        BoardKey? Board()
        {
            var session = GameSession.Of(canvas.Engine);
            return new BoardKey(session.Meshes.Catalog.ContentHash(new LevelChoice(mode, levels.index).GameplayLevel), session.Request.Vehicle);
        }
        var race = ui.Button("RaceWorld", canvas, UiPlace.BottomRight(-552, -32, 230, 80), GameSprites.ButtonSecondary, RaceCaption, () =>
        {
            var engine = canvas.Engine;
            if (engine.Services.Get<LeaderboardClient>() is not { } client || Board() is not { } board) return;
            engine.Toast.Show(client.RaceAhead(board) ? DownloadingNotice : NothingNotice);
        }, MenuPalette.SmallSize);
        race.Object.SetActive(false);
        var list = BoardDialog(ui, canvas, Board);
        var open = ui.Button("WorldBoard", canvas, UiPlace.BottomRight(-812, -32, 210, 80), GameSprites.ButtonSecondary, "World board", list.Open, MenuPalette.SmallSize);
        open.Object.SetActive(false);
        var line = label.Object.AddComponent<WorldRankLine>();
        (line.label, line.board, line.button) = (label, Board, race.Object);
        line.alsoShown = open.Object;
    }

    private static WorldBoardDialog BoardDialog(MenuUi ui, SceneObject canvas, Func<BoardKey?> board)
    {
        var dialog = ui.Dialog("WorldBoardDialog", 12, 640, 500, out var card);
        var list = canvas.AddComponent<WorldBoardDialog>();
        (list.dialog, list.board) = (dialog, board);
        ui.Label("WorldBoardTitle", card, UiPlace.Top(0, 20, 580, 56), "World board", MenuPalette.HeadingSize, Palette.Orange, bold: true);
        list.note = ui.Label("WorldBoardNote", card, UiPlace.Top(0, 76, 580, 32), "", MenuPalette.SmallSize, Palette.TextMuted);
        for (var i = 0; i < LeaderboardClient.TopCount; i++)
        {
            var row = i;
            var button = ui.Button("WorldRun" + Common.NumberText.Int(row + 1), card, UiPlace.Top(0, 116 + row * 56, 560, 48), GameSprites.ButtonSecondary, "",
                () => list.Pick(row), MenuPalette.SmallSize);
            list.rows.Add(button);
            list.captions.Add(ui.Label("WorldRunText" + Common.NumberText.Int(row + 1), button.Object, UiPlace.Stretch(8f), "", MenuPalette.SmallSize, Palette.White));
        }
        MenuUi.Key(ui.Button("WorldBoardClose", card, UiPlace.Bottom(0, -20, 220, 64), GameSprites.ButtonPrimary, "Close", list.Close), InputActions.Back);
        return list;
    }
}
