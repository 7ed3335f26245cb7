using StuntDrive.Platform.Input;
using Xunit;

namespace StuntDrive.Logic.Tests.Controls;

/// <summary>
/// The controls run once a drawn frame in the window, so a frame of driving through them allocates nothing: the
/// device snapshot read into actions, the menu navigation, the on-screen controls and the axes.
/// </summary>
public sealed class ControlPipelineAllocationTests
{
    [Fact]
    public void A_frame_of_driving_through_the_controls_allocates_nothing()
    {
        var play = new KeyboardPlay().OnFirstLevel();
        play.Hold(Key.W, 3f);
        var devices = play.Controls.Devices;

        var allocated = 0L;
        for (var frame = 0; frame < 120; frame++)
        {
            devices.Clear();
            devices.Down(Key.W);
            devices.Down(frame % 40 < 20 ? Key.A : Key.D);
            var before = GC.GetAllocatedBytesForCurrentThread();
            play.Controls.Apply(1f / 60f);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.True(allocated == 0, $"{allocated} bytes allocated by the controls over 120 frames of driving.");
    }
}
