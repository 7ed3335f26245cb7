/*
 * Pins down the tyre rumble level and the pitch the tyres play at, calling TyreNoise directly with
 * no scene. The cases give no rumble on the road or at rest, half at 12.5 and no more than
 * RumbleLevel at 40.
 */
using StuntDrive.Logic.Audio;
using Xunit;

namespace StuntDrive.Logic.Tests.Audio;

public sealed class TyreNoiseTests
{
    [Theory]
    [InlineData(false, 30f, 0f)]
    [InlineData(true, 0f, 0f)]
    [InlineData(true, 12.5f, TyreNoise.RumbleLevel / 2f)]
    [InlineData(true, 40f, TyreNoise.RumbleLevel)]
    public void Off_the_road_the_tyres_rumble_louder_with_the_speed_and_on_it_not_at_all(bool offRoad, float speed, float rumble)
    {
        Assert.Equal(rumble, TyreNoise.Rumble(offRoad, speed), 4);
    }

    [Fact]
    public void The_rumble_plays_low_and_a_slide_over_it_squeals_at_the_slide_s_own_pitch()
    {
        // Both calls use the full rumble, so only slip and skid can raise the pitch.
        var rumbling = TyreNoise.Pitch(slip: 0.5f, skid: 0f, rumble: TyreNoise.RumbleLevel);
        var sliding = TyreNoise.Pitch(slip: 7f, skid: 1f, rumble: TyreNoise.RumbleLevel);

        Assert.True(rumbling < 0.75f, $"{rumbling}");
        Assert.True(sliding > 0.95f, $"{sliding}");
    }
}
