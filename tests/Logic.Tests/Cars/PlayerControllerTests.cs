/*
 * Drives a walker by axis input in a headless track scene, turning it first and then moving it, so
 * the second half relies on the heading the first half left.
 */
using StuntDrive.Logic.Cars;
using StuntDrive.Platform.Input;
using Xunit;

namespace StuntDrive.Logic.Tests.Cars;

public sealed class PlayerControllerTests
{
    [Fact]
    public void The_keyboard_driver_turns_a_hundred_degrees_and_moves_five_units_per_second_of_full_axis()
    {
        var track = TestTrack.Open();
        var walker = track.Host.Scene!.CreateObject("Walker");
        walker.AddComponent<PlayerController>();
        var input = track.Host.Engine.Input;

        input.SetAxis(InputState.Horizontal, 1f);
        // The host runs 60 frames a second, so 54 frames last 0.9 s and 100 degrees a second gives
        // 90, which points forward along +X.
        track.Host.RunFrames(54);
        var turned = MathF.Atan2(walker.Transform.Forward.X, walker.Transform.Forward.Z) * 180f / MathF.PI;
        Assert.Equal(90f, turned, 1);

        input.SetAxis(InputState.Horizontal, 0f);
        input.SetAxis(InputState.Vertical, 1f);
        track.Host.RunFrames(60);
        Assert.Equal(5f, walker.Transform.Position.X, 2);
        Assert.Equal(0f, walker.Transform.Position.Z, 2);
    }
}
