using StuntDrive.Platform.Vehicles;
using Xunit;

namespace StuntDrive.Platform.Tests.Vehicles;

public sealed class SuspensionTests
{
    private const float Dt = 0.01f;
    private const float WheelMass = 300f;
    private static readonly VehicleTuning Car = new() { SuspensionFrequency = 1.6f, SuspensionDamping = 0.45f, SuspensionTravel = 0.3f };

    /// <summary>The spring's rest compression under the wheel's share of the weight: the car's weight over its spring rate.</summary>
    private static float Rest
    {
        get
        {
            var omega = 2f * MathF.PI * Car.SuspensionFrequency;
            return Tyre.Gravity / (omega * omega);
        }
    }

    [Fact]
    public void At_rest_compression_the_spring_carries_the_wheels_share_of_the_weight()
    {
        var force = Suspension.Force(Car, Rest, Rest, wasGrounded: true, WheelMass, Dt);
        Assert.Equal(WheelMass * Tyre.Gravity, force, 0.5f);
    }

    [Theory]
    [InlineData(0.01f, true)]
    [InlineData(-0.01f, false)]
    public void The_damper_pushes_harder_while_the_wheel_goes_in_and_less_while_it_comes_out(float change, bool harder)
    {
        var still = Suspension.Force(Car, Rest, Rest, wasGrounded: true, WheelMass, Dt);
        var moving = Suspension.Force(Car, Rest, Rest - change, wasGrounded: true, WheelMass, Dt);
        Assert.Equal(harder, moving > still);
    }

    [Fact]
    public void A_wheel_that_lands_this_step_has_no_damping_yet()
    {
        var landing = Suspension.Force(Car, Rest, 0f, wasGrounded: false, WheelMass, Dt);
        Assert.Equal(Suspension.Force(Car, Rest, Rest, wasGrounded: true, WheelMass, Dt), landing);
    }

    [Fact]
    public void The_suspension_never_pulls_the_wheel_down()
    {
        Assert.Equal(0f, Suspension.Force(Car, 0.01f, 0.2f, wasGrounded: true, WheelMass, Dt));
    }

    [Fact]
    public void Past_its_travel_the_bump_stop_makes_the_spring_far_stiffer()
    {
        var inside = Suspension.Force(Car, 0.29f, 0.29f, true, WheelMass, Dt) - Suspension.Force(Car, 0.28f, 0.28f, true, WheelMass, Dt);
        var beyond = Suspension.Force(Car, 0.32f, 0.32f, true, WheelMass, Dt) - Suspension.Force(Car, 0.31f, 0.31f, true, WheelMass, Dt);
        Assert.Equal(1f + Suspension.BumpStopFactor, beyond / inside, 2);
    }
}
