using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Options;

/// <summary>Keeps the window's look of the interface on the player's options: text size, shapes as well as colours, high contrast.</summary>
public static class InterfaceLook
{
    public static void Follow(Engine engine, PlayerOptions options)
    {
        Apply(engine.Ui.Look, options);
        options.Changed += _ => Apply(engine.Ui.Look, options);
    }

    private static void Apply(UiLook look, PlayerOptions options)
    {
        look.TextScale = options.TextScale;
        look.DistinctShapes = options.IsOn(GameOptions.ColourBlindPalette);
        look.HighContrast = options.IsOn(GameOptions.HighContrastHud);
    }
}
