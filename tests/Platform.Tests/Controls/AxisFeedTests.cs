using System.Numerics;
using StuntDrive.Platform.Controls;
using StuntDrive.Platform.Input;
using Xunit;

namespace StuntDrive.Platform.Tests.Controls;

public sealed class AxisFeedTests
{
    private readonly AxisFeed feed = new();
    private readonly InputState input = new();

    [Fact]
    public void Keys_move_axes_and_tilt_smoothly_to_full_and_back()
    {
        feed.Apply(input, 1f, -1f, null, 0.1f);
        Assert.Equal(AxisFeed.KeyRate * 0.1f, input.GetAxis(InputState.Horizontal), 4);
        Assert.Equal(-AxisFeed.KeyRate * 0.1f, input.GetAxis(InputState.Vertical), 4);
        Assert.Equal(AxisFeed.KeyRate * 0.1f, input.Accelerometer.X, 4);
        for (var i = 0; i < 10; i++) feed.Apply(input, 1f, -1f, null, 0.1f);
        Assert.Equal((1f, -1f, 1f), (input.GetAxis(InputState.Horizontal), input.GetAxis(InputState.Vertical), input.Accelerometer.X));
        feed.Apply(input, 0f, 0f, null, 0.1f);
        Assert.InRange(input.Accelerometer.X, 0.5f, 0.9f);
    }

    [Fact]
    public void Turning_the_other_way_starts_from_the_middle()
    {
        for (var i = 0; i < 10; i++) feed.Apply(input, 1f, 0f, null, 0.1f);
        feed.Apply(input, -1f, 0f, null, 0.1f);
        Assert.Equal(-AxisFeed.KeyRate * 0.1f, input.Accelerometer.X, 4);
    }

    [Fact]
    public void A_connected_pad_alone_tilts_and_its_stick_leads_the_axes()
    {
        feed.Apply(input, 1f, 0f, feed.Shape(new Vector2(-0.6f, -0.8f)), 0.5f);
        Assert.Equal(-0.6f, input.Accelerometer.X, 4);
        Assert.Equal(-0.6f, input.GetAxis(InputState.Horizontal), 4);
        Assert.Equal(0.8f, input.GetAxis(InputState.Vertical), 4);
        feed.Apply(input, 1f, 0f, feed.Shape(new Vector2(0.05f, 0f)), 0.5f);
        Assert.Equal(0f, input.Accelerometer.X);
        Assert.Equal(1f, input.GetAxis(InputState.Horizontal));
    }
}
