using StuntDrive.Logic.Common;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Scenes.Menu;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Online;

/// <summary>The completion panel's world rank line for the course and vehicle just driven; blank while the game is offline.</summary>
public static class OnlineCompletion
{
    /// <summary>The line under the panel's title, where a course's own completion text (<paramref name="courseText"/>) comes first.</summary>
    public static void Build(MenuUi ui, SceneObject card, Game game, SceneObject courseText)
    {
        var label = ui.Label("WorldRankComplete", card, UiPlace.Top(0, 88, 700, 30), "", MenuPalette.SmallSize, Palette.Gold);
        BoardKey? Board()
        {
            var general = game.model.general;
            var session = GameSession.Of(card.Engine);
            var hash = general.choice.IsCustom ? session.Request.CustomCourse?.Hash : session.Meshes.Catalog.ContentHash(general.selected_level);
            return hash is null ? null : new BoardKey(hash, general.selected_vehicle);
        }
        var line = label.Object.AddComponent<WorldRankLine>();
        (line.label, line.board, line.yieldTo) = (label, Board, courseText);
    }
}
