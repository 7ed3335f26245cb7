/*
 * Checks the way from a car's live controls to a RunInput and back. The test sets the controls of
 * a started game's car, keeps them with RunInput.Of, disturbs some of them and lets ApplyTo put
 * the kept values back.
 */
using StuntDrive.Logic.Bot;
using StuntDrive.Logic.Replays.Records;
using Xunit;

namespace StuntDrive.Logic.Tests.Replays;

/// <summary>A step's controls as a run keeps them: rounded to steps of their own, within their ends, and driven on exactly as kept.</summary>
public sealed class RunInputTests
{
    /// <summary>
    /// Steer is scaled by 32767 and the others by 255, then rounded: 0.5 gives 16383.5, kept as
    /// 16384, and 0.01 gives 2.55, kept as 3. Finite values out of range stop at the nearest end,
    /// while NaN and both infinities become 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 1f, 0.2f, true, true, 16384, 128, 255, 51, RunButtons.NitroHeld | RunButtons.NitroPush)]
    [InlineData(-2f, 3f, -1f, float.NaN, false, false, -32767, 255, 0, 0, (RunButtons)0)]
    [InlineData(float.PositiveInfinity, float.NegativeInfinity, float.NaN, 7f, true, false, 0, 0, 0, 255, RunButtons.NitroHeld)]
    [InlineData(-0.25f, 0.01f, 0f, 0f, false, true, -8192, 3, 0, 0, RunButtons.NitroPush)]
    public void The_controls_are_kept_rounded_within_their_ends_and_driven_on_as_kept(
        float steer, float throttle, float brake, float handbrake, bool held, bool pushes, short keptSteer, byte keptThrottle, byte keptBrake, byte keptHandbrake, RunButtons buttons)
    {
        var car = CourseBotDrive.Start(StuntDriveGame.CreateHeadlessHost(), 0, 0).game.controller.car;
        var (vehicle, nitro) = (car.vc!, car.vn!);
        (vehicle.SteerInput, vehicle.ThrottleInput, vehicle.BrakeInput, vehicle.HandbrakeInput, nitro.NitroPressed) = (steer, throttle, brake, handbrake, pushes);

        var kept = RunInput.Of(vehicle, held, nitro);
        (vehicle.SteerInput, vehicle.ThrottleInput, nitro.NitroPressed) = (0.9f, 0.9f, !pushes);
        // Steer, throttle and push were overwritten just before, so their values below can come
        // from ApplyTo alone.
        kept.ApplyTo(vehicle, nitro);

        Assert.Equal(new RunInput(keptSteer, keptThrottle, keptBrake, keptHandbrake, buttons), kept);
        Assert.Equal((held, pushes), (kept.NitroHeld, kept.NitroPush));
        // Compared without tolerance against the kept whole numbers: a steer of 0.5 is driven on
        // as 16384 / 32767.
        Assert.Equal((keptSteer / 32767f, keptThrottle / 255f, keptBrake / 255f, keptHandbrake / 255f, pushes),
            (vehicle.SteerInput, vehicle.ThrottleInput, vehicle.BrakeInput, vehicle.HandbrakeInput, nitro.NitroPressed));
    }
}
