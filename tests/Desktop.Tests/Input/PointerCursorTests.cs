using StuntDrive.Desktop.Input;
using StuntDrive.Platform.Input;
using Xunit;

namespace StuntDrive.Desktop.Tests.Input;

public sealed class PointerCursorTests
{
    [Fact]
    public void The_cursor_hides_once_the_keys_or_a_pad_drive_and_comes_back_when_the_mouse_is_used_telling_the_window_only_of_changes()
    {
        var calls = new List<bool>();
        var cursor = new PointerCursor(calls.Add);

        foreach (var device in new[] { InputDevice.Pointer, InputDevice.Keyboard, InputDevice.Keyboard, InputDevice.Gamepad, InputDevice.Pointer, InputDevice.Pointer })
            cursor.Follow(device);

        Assert.Equal([false, true], calls);
    }
}
