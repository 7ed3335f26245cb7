/*
 * Pins down the curves that turn raw stick and trigger readings into game input: a round dead
 * zone, a trigger range and a steering response. The tests call StickShaping's static methods
 * directly and share no state, so each row of data stands alone. Expected values are compared to a
 * few decimals because the results are rounded floats.
 */
using System.Numerics;
using StuntDrive.Platform.Input;
using Xunit;

namespace StuntDrive.Platform.Tests.Input;

public sealed class StickShapingTests
{
    /// <summary>
    /// Past the edge, the remaining travel is stretched over 0 to 1: a lean of 0.6 with a zone of
    /// 0.2 gives (0.6 - 0.2) / (1 - 0.2) = 0.5. A lean of 1.3 is held at 1.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.2f, 0f)]
    [InlineData(0.2f, 0.2f, 0f)]
    [InlineData(0.6f, 0.2f, 0.5f)]
    [InlineData(1f, 0.2f, 1f)]
    [InlineData(0.6f, 0f, 0.6f)]
    [InlineData(0.7f, 0.4f, 0.5f)]
    [InlineData(1.3f, 0.2f, 1f)]
    public void The_round_dead_zone_reads_nothing_inside_and_rises_from_0_at_its_edge_to_1_at_full_deflection(float lean, float deadZone, float expected)
    {
        Assert.Equal(expected, StickShaping.RadialDeadZone(new Vector2(lean, 0f), deadZone).X, 4);
        Assert.Equal(-expected, StickShaping.RadialDeadZone(new Vector2(0f, -lean), deadZone).Y, 4);
    }

    [Fact]
    public void The_dead_zone_is_round_and_keeps_the_sticks_direction()
    {
        // 0.15 on each axis is 0.21 from the centre: outside a round zone of 0.2, inside a square one.
        var diagonal = StickShaping.RadialDeadZone(new Vector2(0.15f, 0.15f), 0.2f);
        Assert.True(diagonal.X > 0f);
        Assert.Equal(diagonal.X, diagonal.Y, 5);
        // This vector has length 1, so its length must survive while the ratio of its axes stays
        // the same.
        var leaning = StickShaping.RadialDeadZone(new Vector2(0.6f, -0.8f), 0.2f);
        Assert.Equal(-0.8f / 0.6f, leaning.Y / leaning.X, 4);
        Assert.Equal(1f, leaning.Length(), 4);
        // One NaN axis blanks both, so the valid 0.5 is dropped too.
        Assert.Equal(Vector2.Zero, StickShaping.RadialDeadZone(new Vector2(float.NaN, 0.5f), 0.2f));
    }

    /// <summary>
    /// Raw -1 to 1 maps to 0 to 1, so 0.5 gives (0.5 + 1) / 2 = 0.75. At -0.95 that sum would give
    /// 0.025, yet 0 is expected: a trigger close to rest reads as untouched.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.75f)]
    [InlineData(-0.95f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(3f, 1f)]
    public void A_trigger_reads_from_0_at_rest_to_1_fully_pulled(float raw, float pull) => Assert.Equal(pull, StickShaping.Trigger(raw), 4);

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(1.6f)]
    [InlineData(2f)]
    public void Every_steering_sensitivity_keeps_the_centre_at_0_full_deflection_at_full_lock_and_rises_all_the_way(float sensitivity)
    {
        Assert.Equal(0f, StickShaping.Steering(0f, sensitivity));
        Assert.Equal(1f, StickShaping.Steering(1f, sensitivity), 5);
        Assert.Equal(-1f, StickShaping.Steering(-1f, sensitivity), 5);
        var last = 0f;
        // Adding 0.05 repeatedly gathers rounding error and may step past 1, so full deflection
        // has its own check above.
        for (var x = 0.05f; x <= 1f; x += 0.05f)
        {
            var turned = StickShaping.Steering(x, sensitivity);
            Assert.True(turned > last, $"sensitivity {sensitivity}: {x} steers {turned}, not more than {last}");
            Assert.Equal(-turned, StickShaping.Steering(-x, sensitivity), 5);
            last = turned;
        }
    }

    [Fact]
    public void Higher_sensitivity_steers_more_at_half_deflection()
    {
        Assert.Equal(0.5f, StickShaping.Steering(0.5f, 1f), 5);
        Assert.Equal(0.125f, StickShaping.Steering(0.5f, 0.5f), 5);
        Assert.Equal(0.75f, StickShaping.Steering(0.5f, 2f), 5);
    }
}
