/*
 * Holds every garage vehicle to limits on coasting, braking, nitro, jumps, steering and grip, and
 * checks that the garage's bars agree with them. Most tests read the shared Measured array, which
 * HandlingMeter fills on first use with one entry per vehicle index; after that it is only read.
 * The tests of the brake pedal and of the handbrake open a HandlingMeter of their own, because
 * they need a drive the shared figures do not hold.
 */
using System.Numerics;
using StuntDrive.Logic.Cars;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Tests.Frontend;
using StuntDrive.Measurement;
using StuntDrive.Platform.Ui;
using Xunit;

namespace StuntDrive.Logic.Tests.Cars;

/// <summary>How the garage's vehicles handle, measured on the proving ground the way the handling benchmark measures them.</summary>
public sealed class HandlingTests
{
    public static TheoryData<int> GarageVehicles => new(Enumerable.Range(0, VehicleCatalog.GarageCount));

    /// <summary>Every vehicle measured once for the whole class (the measurements are the slow part).</summary>
    private static readonly Lazy<HandlingFigures[]> Measured = new(() =>
    {
        var figures = new HandlingFigures[VehicleCatalog.GarageCount];
        // Each parallel run writes only the slot of its own vehicle, so no lock is needed. Lazy
        // makes other threads wait for the one filling the array, and keeps an exception: if one
        // measurement throws, every test that reads the figures fails with it.
        Parallel.For(0, figures.Length, v => figures[v] = HandlingMeter.Measure(v));
        return figures;
    });

    [Theory]
    [MemberData(nameof(GarageVehicles))]
    public void Lifting_off_at_a_hundred_slows_the_car_briskly_to_a_stop_within_12_s_and_150_m(int vehicle)
    {
        var f = Measured.Value[vehicle];
        // From 27.8 m/s a constant 2.5 m/s² would take 11.1 s and 154 m, so the limit of 150 m
        // asks for slightly more than the first limit does.
        Assert.True(f.CoastSlowing >= 2.5f, $"{f.Name} slows at {f.CoastSlowing:0.00} m/s²");
        Assert.True(f.CoastSeconds <= 12f, $"{f.Name} rolls {f.CoastSeconds:0.0} s");
        Assert.True(f.CoastMetres <= 150f, $"{f.Name} rolls {f.CoastMetres:0} m");
    }

    [Fact]
    public void Each_vehicle_coasts_its_own_way()
    {
        var coasts = Measured.Value.Select(static f => MathF.Round(f.CoastMetres)).ToArray();
        // Distances are rounded to whole metres first, so tiny differences do not count. With six
        // vehicles, at least four distances must differ.
        Assert.True(coasts.Distinct().Count() > coasts.Length / 2, string.Join(", ", coasts));
    }

    [Theory]
    [MemberData(nameof(GarageVehicles))]
    public void After_a_nitro_burst_with_the_throttle_held_the_speed_settles_back_to_the_top_speed_within_3_s(int vehicle)
    {
        var f = Measured.Value[vehicle];
        // Nitro must first carry the car well past its top speed, or the settling time below would
        // pass with no extra speed to lose.
        Assert.True(f.NitroTopSpeed > f.TopSpeed * 1.1f, $"{f.Name}: nitro reached only {f.NitroTopSpeed:0.0} m/s");
        Assert.True(f.NitroBleedSeconds <= 3f, $"{f.Name} takes {f.NitroBleedSeconds:0.0} s");
    }

    [Theory]
    [MemberData(nameof(GarageVehicles))]
    public void Braking_to_a_stop_stays_stopped_for_half_a_second_then_the_held_brake_reverses(int vehicle)
    {
        var f = Measured.Value[vehicle];
        // Both figures belong to one held brake: at most 5 cm backwards in the first half second,
        // then more than 3 m by the third second. Together they pin down the pause between
        // stopping and reversing.
        Assert.True(f.BackwardsAfterHalfSecond <= 0.05f, $"{f.Name} rolled back {f.BackwardsAfterHalfSecond:0.00} m");
        Assert.True(f.BackwardsAfterThreeSeconds > 3f, $"{f.Name} reversed only {f.BackwardsAfterThreeSeconds:0.00} m");
    }

    [Fact]
    public void The_brake_let_go_at_a_standstill_and_pressed_again_reverses_at_once()
    {
        var meter = new HandlingMeter(0);
        var car = meter.Open(new Vector3(-150f, 0f, -900f));
        car.ThrottleInput = 1f;
        meter.Host.RunUntil(() => car.ForwardSpeed >= 5f, 10f);
        car.ThrottleInput = 0f;
        car.BrakeInput = 1f;
        meter.Host.RunUntil(() => car.ForwardSpeed <= 0.05f, 10f);
        // The short release makes the next press a new one. A brake held on from the stop would
        // first wait, as the test above demands, and the car would hardly have moved after 0.5 s.
        car.BrakeInput = 0f;
        meter.Host.RunSeconds(0.1f);
        var stop = car.Pose.Position;
        car.BrakeInput = 1f;
        meter.Host.RunSeconds(0.5f);
        // The vector runs from the new position to the old one, so its share along the car's
        // forward direction is positive when the car went backwards.
        Assert.True(Vector3.Dot(stop - car.Pose.Position, car.Pose.Forward) > 0.2f);
        Assert.True(car.ForwardSpeed < -0.5f);
    }

    [Fact]
    public void Pressing_the_brake_while_rolling_forward_slowly_brakes_and_does_not_reverse()
    {
        var meter = new HandlingMeter(0);
        var car = meter.Open(new Vector3(-150f, 0f, -900f));
        car.ThrottleInput = 1f;
        meter.Host.RunUntil(() => car.ForwardSpeed >= 0.8f, 10f);
        car.ThrottleInput = 0f;
        car.BrakeInput = 1f;
        meter.Host.RunSeconds(0.3f);
        // The car was still rolling when the brake went down, so it may slow to a stop but not go
        // backwards; the -0.05 only allows for jitter around zero.
        Assert.InRange(car.ForwardSpeed, -0.05f, 0.8f);
    }

    [Theory]
    [MemberData(nameof(GarageVehicles))]
    public void In_the_air_nitro_pushes_little_the_pedals_tip_the_car_and_a_plain_jump_lands_near_level(int vehicle)
    {
        var j = Measured.Value[vehicle].Jump;
        Assert.True(j.FlightSeconds > 1.5f, $"flew {j.FlightSeconds:0.00} s");
        Assert.True(j.NitroGain <= 0.25f, $"nitro in the air stretched the jump by {j.NitroGain:P0}");
        // Throttle has to lower the landing pitch and the brake has to raise it, each by 15° or
        // more against the plain jump. If that lands at -5°, throttle must give -20° or less and
        // the brake 10° or more.
        Assert.True(j.ThrottlePitch <= j.LandingPitch - 15f, $"throttle {j.ThrottlePitch:0} ° against {j.LandingPitch:0} °");
        Assert.True(j.BrakePitch >= j.LandingPitch + 15f, $"brake {j.BrakePitch:0} ° against {j.LandingPitch:0} °");
        Assert.InRange(j.LandingPitch, -12f, 5f);
    }

    [Theory]
    [MemberData(nameof(GarageVehicles))]
    public void It_steers_by_the_whole_input_slides_a_little_at_the_limit_and_the_handbrake_turns_it_without_a_spin(int vehicle)
    {
        var f = Measured.Value[vehicle].Feel;
        // Steering in strict proportion would give 20 % here. The limit allows twice that, but
        // fails a car that reaches most of its turn with a small input.
        Assert.True(f.SteeringShare <= 0.4f, $"20 % steering gives {f.SteeringShare:P0} of full steering's turn at 100 km/h");
        Assert.True(f.LimitSlip >= 3f, $"the body slips {f.LimitSlip:0.0}° at the grip limit");
        // The lower bound proves that the handbrake turns the car, the upper one that it does not
        // spin round.
        Assert.InRange(f.HandbrakeRotation, 30f, 90f);
    }

    [Theory]
    [MemberData(nameof(GarageVehicles))]
    public void Grass_holds_the_car_to_three_quarters_of_its_top_speed_and_held_throttle_jumps_land_on_the_wheels(int vehicle)
    {
        var f = Measured.Value[vehicle].Feel;
        Assert.True(f.OffRoadTopSpeedRatio <= 0.75f, $"on grass it reaches {f.OffRoadTopSpeedRatio:P0} of its top speed");
        Assert.True(f.HeldThrottleLandingPitch <= 15f, $"it lands {f.HeldThrottleLandingPitch:0}° off the ground's slope");
        Assert.Equal(0, f.HeldThrottleRolls);
    }

    [Theory]
    [MemberData(nameof(GarageVehicles))]
    public void The_handbrake_pulled_with_the_brake_stops_the_car_no_later_than_the_brake_alone(int vehicle)
    {
        // The shared figures hold only the distance with the brake alone, so the run with both is
        // driven here. It may be up to 0.3 m longer.
        var both = new HandlingMeter(vehicle).Braking(handbrake: true);
        Assert.True(both <= Measured.Value[vehicle].BrakingMetres + 0.3f, $"{both:0.0} m against {Measured.Value[vehicle].BrakingMetres:0.0} m");
    }

    [Fact]
    public void Every_car_flies_from_the_same_ramp_at_the_same_speed_to_within_a_sixty_percent_spread_of_heights()
    {
        var apexes = Measured.Value.Select(static f => f.Feel.JumpApex).ToArray();
        // The limit is a ratio, not a height: if the lowest jump peaks at 2 m, the highest may
        // reach 3.2 m.
        Assert.True(apexes.Max() <= 1.6f * apexes.Min(), string.Join(", ", apexes.Select(static a => a.ToString("0.00"))));
    }

    [Theory]
    [MemberData(nameof(GarageVehicles))]
    public void Lateral_grip_is_within_an_arcade_cars_range(int vehicle)
    {
        Assert.InRange(Measured.Value[vehicle].LateralG, 1f, 1.3f);
    }

    [Fact]
    public void What_the_garage_bars_show_ranks_the_vehicles_as_they_drive_for_every_pair()
    {
        var garage = new MenuHost(SceneNames.VehicleSelection);
        var bars = new (float Speed, float Acceleration, float Braking, float Handling)[VehicleCatalog.GarageCount];
        for (var v = 0; v < bars.Length; v++)
        {
            // The bars show the vehicle on display, and "Right" moves to the next. The slots match
            // the indices of Measured only because the garage opens on vehicle 0 and steps in
            // catalog order.
            bars[v] = (Fill(garage, "Speed"), Fill(garage, "Acceleration"), Fill(garage, "Braking"), Fill(garage, "Suspension"));
            garage.Press("Right");
        }
        var f = Measured.Value;
        for (var a = 0; a < bars.Length; a++)
            for (var b = 0; b < bars.Length; b++)
            {
                // Each pair comes up in both orders, so testing only for a longer bar covers both
                // directions, and equal bars demand nothing. Acceleration and braking turn the
                // comparison round, because a longer bar there means fewer seconds or metres.
                if (a == b) continue;
                var why = $"{f[a].Name} against {f[b].Name}";
                if (bars[a].Speed > bars[b].Speed) Assert.True(f[a].TopSpeed > f[b].TopSpeed, "top speed: " + why);
                if (bars[a].Acceleration > bars[b].Acceleration) Assert.True(f[a].ZeroToHundred < f[b].ZeroToHundred, "0-100: " + why);
                if (bars[a].Braking > bars[b].Braking) Assert.True(f[a].BrakingMetres < f[b].BrakingMetres, "braking: " + why);
                if (bars[a].Handling > bars[b].Handling) Assert.True(f[a].LateralG > f[b].LateralG, "grip: " + why);
            }
    }

    private static float Fill(MenuHost garage, string bar) => garage.Object(bar + "Fill").RequireComponent<Image>().FillAmount;
}
