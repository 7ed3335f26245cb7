using StuntDrive.Logic.Core;
using StuntDrive.Logic.Frontend;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Scenes.Menu;

/// <summary>One line under a heading naming the stored mode and the chosen level: "Rodi Ruze Mode | Level 3".</summary>
public static class ChoiceLine
{
    public static void Build(MenuUi ui, SceneObject parent, float y)
    {
        ui.Label("ModeName", parent, UiPlace.Top(-176, y, 320, 36), "", MenuPalette.SmallSize, Palette.Orange, TextAlign.Right)
            .Object.AddComponent<GetModeAndShow>();
        ui.Label("Separator", parent, UiPlace.Top(0, y, 12, 36), "|", MenuPalette.SmallSize, Palette.TextMuted);
        ui.Label("ChosenLevel", parent, UiPlace.Top(116, y, 200, 36), "", MenuPalette.SmallSize, Palette.White, TextAlign.Left)
            .Object.AddComponent(new GetLevelAndShow { isSelectedHardCode = true });
    }
}
