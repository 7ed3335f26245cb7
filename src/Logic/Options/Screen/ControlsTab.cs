using StuntDrive.Logic.Options.Controls;

namespace StuntDrive.Logic.Options.Screen;

/// <summary>
/// The controls tab: every action the bindings hold with its two keys and two gamepad buttons, the stick's dead zone
/// and steering sensitivity, how gently the steering keys turn the steering, and when the on-screen controls show in play.
/// </summary>
public static class ControlsTab
{
    public static void Build(OptionRows rows, BindingCapture capture, PlayerOptions options)
    {
        rows.BindingTitles();
        foreach (var action in options.Bindings.Actions) rows.Binding(action, capture, options.Bindings);
        rows.Range("StickDeadZone", "Stick dead zone", GameOptions.StickDeadZone, Percent);
        rows.Range("SteeringSensitivity", "Steering sensitivity", GameOptions.SteeringSensitivity, Percent);
        rows.Range("KeySteeringRamp", "Key steering ramp", GameOptions.KeySteeringRamp, Seconds);
        rows.Choice("OnScreenControls", "On-screen controls", GameOptions.OnScreenControls, ControlsName);
        rows.Note("OnScreenNote", "Automatic shows the pedals and the steering while the mouse drives, and hides them once the keys or a gamepad do.",
            () => options.Get(GameOptions.OnScreenControls) == GameOptions.ControlsAutomatic);
    }

    public static string ControlsName(int value) => value switch
    {
        GameOptions.ControlsAlways => "Always",
        GameOptions.ControlsNever => "Never",
        _ => "Automatic",
    };

    private static string Seconds(float value) =>
        value <= 0f ? "Off" : value.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + " s";

    private static string Percent(float value) => Common.NumberText.Int((int)MathF.Round(value * 100f)) + "%";
}
