using Raylib_cs;
using StuntDrive.Desktop.Input;
using Xunit;

namespace StuntDrive.Desktop.Tests.Input;

public sealed class EvdevGamepadSourceTests
{
    private static byte[] Events(params (ushort Type, ushort Code, int Value)[] events)
    {
        var bytes = new byte[events.Length * EvdevGamepadSource.EventSize];
        for (var i = 0; i < events.Length; i++)
        {
            var at = i * EvdevGamepadSource.EventSize;
            BitConverter.TryWriteBytes(bytes.AsSpan(at + 16), events[i].Type);
            BitConverter.TryWriteBytes(bytes.AsSpan(at + 18), events[i].Code);
            BitConverter.TryWriteBytes(bytes.AsSpan(at + 20), events[i].Value);
        }
        return bytes;
    }

    [Fact]
    public void A_press_and_release_between_two_frames_is_still_a_press_and_repeats_and_releases_are_none()
    {
        var presses = new List<GamepadButton>();

        EvdevGamepadSource.Presses(Events((1, 0x130, 1), (0, 0, 0), (1, 0x130, 0), (1, 0x131, 1), (1, 0x131, 2), (1, 0x131, 0)), presses);

        Assert.Equal([GamepadButton.RightFaceDown, GamepadButton.RightFaceRight], presses);
    }

    [Fact]
    public void The_d_pad_hat_moving_off_centre_presses_its_direction()
    {
        var presses = new List<GamepadButton>();

        EvdevGamepadSource.Presses(Events((3, 0x10, -1), (3, 0x10, 0), (3, 0x11, 1), (3, 0x00, 200)), presses);

        Assert.Equal([GamepadButton.LeftFaceLeft, GamepadButton.LeftFaceDown], presses);
    }

    [Fact]
    public void A_torn_record_at_the_end_is_passed_over()
    {
        var presses = new List<GamepadButton>();
        var bytes = Events((1, 0x13b, 1), (1, 0x130, 1));

        EvdevGamepadSource.Presses(bytes.AsSpan(0, bytes.Length - 4), presses);

        Assert.Equal([GamepadButton.MiddleRight], presses);
    }
}
