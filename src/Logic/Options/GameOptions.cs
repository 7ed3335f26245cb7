using StuntDrive.Platform.Input;

namespace StuntDrive.Logic.Options;

/// <summary>
/// The player's options the game keeps in the settings file beside its progress (the window's own are the desktop's),
/// each with its key, its default and what it may hold. The key bindings are kept by <see cref="ControlSettings"/>.
/// </summary>
public static class GameOptions
{
    /// <summary>"FieldOfView": the follow camera's vertical field of view in degrees, 60 to 90.</summary>
    public static readonly RangeOption FieldOfView = new("FieldOfView", 62f, 60f, 90f, 1f);

    public const int GraphicsAutomatic = 0;
    public const int GraphicsLow = 1;
    public const int GraphicsMedium = 2;
    public const int GraphicsHigh = 3;

    /// <summary>
    /// "Graphics": how rich the 3D world is drawn: 0 automatic (from the renderer and the frame times), 1 low, 2
    /// medium, 3 high.
    /// </summary>
    public static readonly ChoiceOption Graphics = new("Graphics", GraphicsAutomatic, GraphicsAutomatic, GraphicsLow, GraphicsMedium, GraphicsHigh);

    /// <summary>"StickDeadZone": the radius of the gamepad stick's round dead zone, 0 to 0.4.</summary>
    public static readonly RangeOption StickDeadZone = new("StickDeadZone", StickShaping.DefaultDeadZone, 0f, StickShaping.MaxDeadZone, 0.02f);

    /// <summary>"SteeringSensitivity": how much the middle of the stick's travel steers, 0.5 to 2 (1 is even).</summary>
    public static readonly RangeOption SteeringSensitivity = new("SteeringSensitivity", StickShaping.DefaultSensitivity,
        StickShaping.MinSensitivity, StickShaping.MaxSensitivity, 0.1f);

    /// <summary>
    /// "KeySteeringRamp": seconds a steering key or button takes to turn the steering fully on top of the car's own
    /// easing, 0 to 0.5 (0 for none); the steering comes back to the centre twice as fast.
    /// </summary>
    public static readonly RangeOption KeySteeringRamp = new("KeySteeringRamp", 0f, 0f, 0.5f, 0.05f);

    public const int ControlsAutomatic = 0;
    public const int ControlsAlways = 1;
    public const int ControlsNever = 2;

    /// <summary>
    /// "OnScreenControls": the on-screen pedals, steering and buttons in play: 0 automatic (shown while the mouse
    /// drives, hidden after keyboard or gamepad input), 1 always, 2 never.
    /// </summary>
    public static readonly ChoiceOption OnScreenControls = new("OnScreenControls", ControlsAutomatic, ControlsAutomatic, ControlsAlways, ControlsNever);

    /// <summary>"TextSize": the size of every text in per cent, 100 to 200.</summary>
    public static readonly ChoiceOption TextSize = new("TextSize", 100, 100, 125, 150, 175, 200);

    /// <summary>"ColourBlindPalette": 1 draws gates, checkpoints, hazards and medals in colours told apart under the common colour-vision deficiencies, with shapes and patterns of their own.</summary>
    public static readonly ChoiceOption ColourBlindPalette = new("ColourBlindPalette", 0, 0, 1);

    /// <summary>"AutoAccelerate": 1 keeps the throttle down unless the player brakes.</summary>
    public static readonly ChoiceOption AutoAccelerate = new("AutoAccelerate", 0, 0, 1);

    /// <summary>"NitroToggle": 1 makes a press of nitro switch it on and the next switch it off, instead of holding it.</summary>
    public static readonly ChoiceOption NitroToggle = new("NitroToggle", 0, 0, 1);

    /// <summary>"HandbrakeToggle": the same for the handbrake.</summary>
    public static readonly ChoiceOption HandbrakeToggle = new("HandbrakeToggle", 0, 0, 1);

    /// <summary>"CameraShake": 1 lets landings and knocks shake the camera.</summary>
    public static readonly ChoiceOption CameraShake = new("CameraShake", 1, 1, 0);

    /// <summary>"SpeedEffects": 1 widens the view with speed and nitro.</summary>
    public static readonly ChoiceOption SpeedEffects = new("SpeedEffects", 1, 1, 0);

    /// <summary>"HighContrastHud": 1 draws the interface's panels solid black with bright edges and its quiet texts white.</summary>
    public static readonly ChoiceOption HighContrastHud = new("HighContrastHud", 0, 0, 1);

    /// <summary>The keys the Accessibility tab's reset puts back.</summary>
    public static IReadOnlyList<string> AccessibilityKeys { get; } =
    [
        TextSize.Key, ColourBlindPalette.Key, AutoAccelerate.Key, NitroToggle.Key, HandbrakeToggle.Key, CameraShake.Key,
        SpeedEffects.Key, HighContrastHud.Key,
    ];

    /// <summary>The keys beside the bindings that the Controls tab's reset puts back.</summary>
    public static IReadOnlyList<string> ControlKeys { get; } = [StickDeadZone.Key, SteeringSensitivity.Key, KeySteeringRamp.Key, OnScreenControls.Key];
}
