using StuntDrive.Platform.Vehicles;
using Xunit;

namespace StuntDrive.Platform.Tests.Vehicles;

public sealed class TyreTests
{
    private const float Dt = 0.01f;
    private static readonly VehicleTuning Car = new();

    /// <summary>A driven rear tyre of a four-wheeled, rear-driven car of 1200 kg rolling forward at the given speed.</summary>
    private static TyreContact Rolling(float speed, bool driven = true, float handbrake = 0f) =>
        new(driven, DrivenWheels: 2, Wheels: 4, BodyMass: 1200f, AlongSpeed: speed, ForwardSpeed: speed, HoldMass: 300f, handbrake);

    private static float Push(DriveInput input, TyreContact tyre) => Tyre.AlongImpulse(Car, input, tyre, Dt);

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(22.5f, 1f)]
    [InlineData(26.25f, 0.5f)]
    [InlineData(30f, 0f)]
    public void The_engine_pulls_fully_to_three_quarters_of_top_speed_then_fades_to_nothing(float speed, float share)
    {
        var full = Car.EngineForce / 2 * Dt;
        Assert.Equal(full * share, Push(new DriveInput(1f, 0f, 0f), Rolling(speed)), 3);
    }

    [Fact]
    public void Braking_at_speed_takes_the_wheels_share_of_the_brake_force()
    {
        var tyre = Rolling(20f);
        Assert.Equal(-Car.BrakeForce / 4 * Dt, Push(new DriveInput(0f, 1f, 0f), tyre) - Push(default, tyre), 3);
    }

    [Fact]
    public void An_undriven_tyre_gets_no_pull()
    {
        Assert.Equal(0f, Push(new DriveInput(1f, 0f, 0f), Rolling(5f, driven: false)));
    }

    [Theory]
    [InlineData(20f, 20f, 1f, 0f)]
    [InlineData(1f, 1f, 0.5f, 0.5f)]
    [InlineData(0.3f, 0.3f, 0f, 1f)]
    [InlineData(0.05f, 0.05f, 0f, 1f)]
    public void The_brake_or_the_handbrake_slows_the_tyre_but_never_turns_it_backwards(float tyreSpeed, float carSpeed, float brake, float handbrake)
    {
        var push = Push(new DriveInput(0f, brake, handbrake), Rolling(tyreSpeed, handbrake: handbrake) with { ForwardSpeed = carSpeed });
        Assert.True(push < 0f);
        Assert.True(-push <= tyreSpeed * 300f + 1e-4f);
    }

    [Fact]
    public void Holding_the_brake_at_a_standstill_reverses_unless_the_handbrake_is_pulled()
    {
        Assert.True(new DriveInput(0f, 1f, 0f).Reverses(0.2f));
        Assert.False(new DriveInput(0f, 1f, 1f).Reverses(0.2f));
        Assert.False(new DriveInput(0f, 1f, 0f).Reverses(5f));
        Assert.True(Push(new DriveInput(0f, 1f, 0f), Rolling(0f)) < 0f);
    }

    [Fact]
    public void A_coasting_car_slows_and_a_nearly_stopped_one_is_held_within_the_tyres_hold()
    {
        Assert.True(Push(default, Rolling(10f)) < 0f);
        Assert.Equal(-0.01f * 300f, Push(default, Rolling(0.01f)), 3);
        Assert.Equal(-Car.HoldGrip * Tyre.Gravity * Dt / 4 * 1200f, Push(default, Rolling(0.2f)), 3);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(5f, 0.75f)]
    [InlineData(10f, 1f)]
    [InlineData(20f, 0.9f)]
    [InlineData(40f, 0.8f)]
    public void The_sideways_grip_rises_to_a_peak_slip_angle_then_falls_off_to_the_slide(float degrees, float share)
    {
        Assert.Equal(share, Tyre.SideShare(Car with { PeakSlip = 10f, SlideGrip = 0.8f }, degrees * MathF.PI / 180f), 3);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2f, 0.85f)]
    [InlineData(0.5f, 1.075f)]
    [InlineData(10f, 0.6f)]
    public void A_tyre_loaded_over_its_share_grips_less_per_newton(float loadShare, float factor)
    {
        Assert.Equal(factor, Tyre.LoadFactor(Car with { LoadSensitivity = 0.15f }, 1000f * loadShare, 1000f), 3);
    }

    [Theory]
    [InlineData(3f, 4f, 10f, 3f, 4f)]
    [InlineData(30f, 40f, 10f, 6f, 8f)]
    [InlineData(0f, 0f, 0f, 0f, 0f)]
    public void The_push_across_and_along_is_kept_within_the_grip_circle(float side, float along, float most, float side2, float along2)
    {
        var (s, a) = Tyre.WithinGrip(side, along, most);
        Assert.Equal(side2, s, 4);
        Assert.Equal(along2, a, 4);
    }
}
