using System.Runtime.InteropServices;
using Raylib_cs;

namespace StuntDrive.Desktop.Input;

/// <summary>
/// Every press of a gamepad button, read from the Linux input devices of the pads themselves: the window library
/// reads a pad's state once a frame, so a button pressed and let go between two frames would leave no trace. Pads are
/// looked for at start and every few seconds while none is open; a device that cannot be opened (no permission) is
/// passed over, and without any the pad's state alone drives the game, as before.
/// </summary>
public sealed unsafe class EvdevGamepadSource : IDisposable
{
    /// <summary>The size of one input event record on a 64-bit system: time (16 bytes), type, code, value.</summary>
    public const int EventSize = 24;

    private const ushort KeyEvent = 1;
    private const ushort AxisEvent = 3;
    private const ushort HatX = 0x10;
    private const ushort HatY = 0x11;
    private const int SouthButton = 0x130;
    private const int ReadOnlyNonBlocking = 0x800;
    private const double RescanSeconds = 3.0;

    private static readonly Dictionary<int, GamepadButton> Buttons = new()
    {
        [0x130] = GamepadButton.RightFaceDown,
        [0x131] = GamepadButton.RightFaceRight,
        [0x133] = GamepadButton.RightFaceUp,
        [0x134] = GamepadButton.RightFaceLeft,
        [0x136] = GamepadButton.LeftTrigger1,
        [0x137] = GamepadButton.RightTrigger1,
        [0x138] = GamepadButton.LeftTrigger2,
        [0x139] = GamepadButton.RightTrigger2,
        [0x13a] = GamepadButton.MiddleLeft,
        [0x13b] = GamepadButton.MiddleRight,
        [0x13c] = GamepadButton.Middle,
        [0x13d] = GamepadButton.LeftThumb,
        [0x13e] = GamepadButton.RightThumb,
        [0x220] = GamepadButton.LeftFaceUp,
        [0x221] = GamepadButton.LeftFaceDown,
        [0x222] = GamepadButton.LeftFaceLeft,
        [0x223] = GamepadButton.LeftFaceRight,
    };

    private readonly Libc libc;
    private readonly List<int> devices = new();
    private readonly byte[] buffer = new byte[EventSize * 64];
    private double nextScan;

    private EvdevGamepadSource(Libc libc) => this.libc = libc;

    /// <summary>The source, or null where there are no Linux input devices to read.</summary>
    public static EvdevGamepadSource? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || !Directory.Exists("/dev/input")) return null;
        var libc = Libc.TryLoad();
        return libc is null ? null : new EvdevGamepadSource(libc);
    }

    /// <summary>
    /// The buttons a stretch of input event records presses, in order: key presses (not their repeats or releases) and
    /// the d-pad's hat moving off centre.
    /// </summary>
    public static void Presses(ReadOnlySpan<byte> events, List<GamepadButton> into)
    {
        for (var at = 0; at + EventSize <= events.Length; at += EventSize)
        {
            var type = BitConverter.ToUInt16(events[(at + 16)..]);
            var code = BitConverter.ToUInt16(events[(at + 18)..]);
            var value = BitConverter.ToInt32(events[(at + 20)..]);
            if (type == KeyEvent && value == 1 && Buttons.TryGetValue(code, out var button)) into.Add(button);
            else if (type == AxisEvent && code == HatX && value != 0) into.Add(value < 0 ? GamepadButton.LeftFaceLeft : GamepadButton.LeftFaceRight);
            else if (type == AxisEvent && code == HatY && value != 0) into.Add(value < 0 ? GamepadButton.LeftFaceUp : GamepadButton.LeftFaceDown);
        }
    }

    /// <summary>Adds the buttons pressed on every open pad since the last call; <paramref name="now"/> is real time in seconds.</summary>
    public void Drain(List<GamepadButton> into, double now)
    {
        if (devices.Count == 0 && now >= nextScan)
        {
            nextScan = now + RescanSeconds;
            Scan();
        }
        for (var i = devices.Count - 1; i >= 0; i--)
        {
            fixed (byte* b = buffer)
            {
                nint read;
                while ((read = libc.Read(devices[i], b, buffer.Length)) > 0) Presses(buffer.AsSpan(0, (int)read), into);
                if (read == 0 || (read < 0 && Marshal.GetLastPInvokeError() is not (11 or 4)))
                {
                    libc.Close(devices[i]);
                    devices.RemoveAt(i);
                }
            }
        }
    }

    public void Dispose()
    {
        foreach (var fd in devices) libc.Close(fd);
        devices.Clear();
    }

    /// <summary>Opens every input device that has a gamepad's south button.</summary>
    private void Scan()
    {
        string[] paths;
        try
        {
            paths = Directory.GetFiles("/dev/input", "event*");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        foreach (var path in paths)
        {
            var name = Marshal.StringToCoTaskMemUTF8(path);
            try
            {
                var fd = libc.Open((byte*)name, ReadOnlyNonBlocking);
                if (fd < 0) continue;
                if (IsGamepad(fd)) devices.Add(fd);
                else libc.Close(fd);
            }
            finally
            {
                Marshal.FreeCoTaskMem(name);
            }
        }
    }

    private bool IsGamepad(int fd)
    {
        const int length = 96;
        var bits = stackalloc byte[length];
        // EVIOCGBIT(EV_KEY, length): read, type 'E', number 0x20 + EV_KEY.
        const ulong request = (2UL << 30) | ((ulong)length << 16) | ('E' << 8) | (0x20 + KeyEvent);
        if (libc.Ioctl(fd, request, bits) < 0) return false;
        return (bits[SouthButton / 8] & (1 << (SouthButton % 8))) != 0;
    }

    /// <summary>The few C library calls the source makes.</summary>
    private sealed class Libc
    {
        private delegate* unmanaged<byte*, int, int> open;
        private delegate* unmanaged<int, byte*, nint, nint> read;
        private delegate* unmanaged<int, int> close;
        private delegate* unmanaged<int, ulong, byte*, int> ioctl;

        public static Libc? TryLoad()
        {
            if (!NativeLibrary.TryLoad("libc.so.6", out var c)) return null;
            try
            {
                return new Libc
                {
                    open = (delegate* unmanaged<byte*, int, int>)NativeLibrary.GetExport(c, "open"),
                    read = (delegate* unmanaged<int, byte*, nint, nint>)NativeLibrary.GetExport(c, "read"),
                    close = (delegate* unmanaged<int, int>)NativeLibrary.GetExport(c, "close"),
                    ioctl = (delegate* unmanaged<int, ulong, byte*, int>)NativeLibrary.GetExport(c, "ioctl"),
                };
            }
            catch (EntryPointNotFoundException)
            {
                return null;
            }
        }

        public int Open(byte* path, int flags) => open(path, flags);

        public nint Read(int fd, byte* into, int length)
        {
            Marshal.SetLastPInvokeError(0);
            var n = read(fd, into, length);
            if (n < 0) Marshal.SetLastPInvokeError(Marshal.GetLastSystemError());
            return n;
        }

        public int Close(int fd) => close(fd);

        public int Ioctl(int fd, ulong request, byte* argument) => ioctl(fd, request, argument);
    }
}
