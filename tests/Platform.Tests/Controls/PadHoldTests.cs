using StuntDrive.Platform.Controls;
using Xunit;

namespace StuntDrive.Platform.Tests.Controls;

/// <summary>The reset button held for half a second restarts the level: once a hold, never for a shorter press.</summary>
public sealed class PadHoldTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void A_button_held_for_half_a_second_fires_once_and_a_shorter_press_never_does()
    {
        var hold = new PadHold();
        var early = Enumerable.Range(0, 29).Select(_ => hold.Crossed(true, Frame)).ToList();
        var atHalfASecond = hold.Crossed(true, Frame);
        var heldOn = hold.Crossed(true, Frame);
        hold.Crossed(false, Frame);
        var tapped = Enumerable.Range(0, 10).Select(_ => hold.Crossed(true, Frame)).ToList();

        Assert.All(early, Assert.False);
        Assert.True(atHalfASecond);
        Assert.False(heldOn);
        Assert.All(tapped, Assert.False);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    public void A_broken_frame_time_adds_nothing_to_the_hold(float dt)
    {
        var hold = new PadHold();

        Assert.False(hold.Crossed(true, dt, seconds: 0.01f));
        Assert.True(hold.Crossed(true, 0.02f, seconds: 0.01f));
    }
}
