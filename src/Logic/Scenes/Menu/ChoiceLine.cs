using StuntDrive.Logic.Common;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Frontend;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Scenes.Menu;

/// <summary>
/// One line under a heading naming the stored mode and the chosen level: "Rodi Ruze Mode | Level 3", or
/// "Custom course | " and the course's name when a custom course is chosen.
/// </summary>
public static class ChoiceLine
{
    public static void Build(MenuUi ui, SceneObject parent, float y)
    {
        var custom = GameSession.Of(ui.Scene.Engine).Request.CustomCourse;
        var mode = ui.Label("ModeName", parent, UiPlace.Top(-176, y, 320, 36), "", MenuPalette.SmallSize, Palette.Orange, TextAlign.Right);
        ui.Label("Separator", parent, UiPlace.Top(0, y, 12, 36), "|", MenuPalette.SmallSize, Palette.TextMuted);
        var level = ui.Label("ChosenLevel", parent, UiPlace.Top(161, y, 290, 36), "", MenuPalette.SmallSize, Palette.White, TextAlign.Left);
        if (custom is not null)
        {
            mode.Text = LevelChoice.CustomTitle;
            level.Text = custom.Name;
            return;
        }
        mode.Object.AddComponent<GetModeAndShow>();
        level.Object.AddComponent(new GetLevelAndShow { isSelectedHardCode = true });
    }
}
