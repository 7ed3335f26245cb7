using StuntDrive.Logic.Common;

namespace StuntDrive.Logic.Options.Screen;

/// <summary>
/// The accessibility tab: the text size, the colour-blind safe palette, auto-accelerate, holding or switching nitro
/// and the handbrake, camera shake, speed effects and the high-contrast HUD.
/// </summary>
public static class AccessibilityTab
{
    public static void Build(OptionRows rows)
    {
        rows.Choice("TextSize", "Text size", GameOptions.TextSize, v => NumberText.Int(v) + "%").hasEnds = true;
        rows.Choice("ColourBlindPalette", "Colour-blind palette", GameOptions.ColourBlindPalette, DisplayTab.OnOffName);
        rows.Note("ColourBlindNote", "Gates, checkpoints, hazards and medals in colours apart for every eye, each with a pattern of its own.",
            () => true);
        rows.Choice("AutoAccelerate", "Auto-accelerate", GameOptions.AutoAccelerate, DisplayTab.OnOffName);
        rows.Choice("NitroToggle", "Nitro", GameOptions.NitroToggle, HoldName);
        rows.Choice("HandbrakeToggle", "Handbrake", GameOptions.HandbrakeToggle, HoldName);
        rows.Choice("CameraShake", "Camera shake", GameOptions.CameraShake, DisplayTab.OnOffName);
        rows.Choice("SpeedEffects", "Speed effects", GameOptions.SpeedEffects, DisplayTab.OnOffName);
        rows.Choice("HighContrastHud", "High-contrast HUD", GameOptions.HighContrastHud, DisplayTab.OnOffName);
    }

    public static string HoldName(int value) => value != 0 ? "Press on, press off" : "Hold";
}
