using StuntDrive.Logic.Core;

namespace StuntDrive.Logic.Bot;

/// <summary>Presses the car controller's buttons as a fixed script says, step by step from its first fixed step on.</summary>
public sealed class ScriptedDriver : GameElements
{
    private IReadOnlyList<DriveStep> script = [];
    private int step;
    private int stretch;

    public const string ObjectName = "Scripted Driver";

    /// <summary>Puts a driver with the script into a loaded gameplay scene.</summary>
    public static ScriptedDriver AttachTo(Platform.Scene.Scene scene, IReadOnlyList<DriveStep> script)
    {
        var driver = scene.CreateObject(ObjectName).AddComponent<ScriptedDriver>();
        driver.script = script;
        return driver;
    }

    protected override void OnFixedStep()
    {
        var car = game.controller.car;
        var seconds = step * Platform.Time.GameTime.FixedStep;
        while (stretch < script.Count && seconds >= script[stretch].Until) stretch++;
        var now = stretch < script.Count ? script[stretch] : new DriveStep(float.MaxValue, false, false, 0);
        car.ThrottleInput(now.Throttle ? 1 : 0);
        car.HandBrakeInput(now.Handbrake ? 1 : 0);
        if (!now.Handbrake) car.BrakeInput(now.Brake ? 1 : 0);
        car.SteerInput(step % Math.Max(now.SteerEvery, 1) == 0 ? now.Steer : 0);
        car.NitroButtonPressed(now.Nitro);
        step++;
    }
}
