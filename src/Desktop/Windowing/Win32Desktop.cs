using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using StuntDrive.Platform.App;

namespace StuntDrive.Desktop.Windowing;

/// <summary>
/// What Windows says of a monitor: the part the taskbar leaves to windows, and the display modes it can show, asked
/// of the monitor that holds a point of the desktop.
/// </summary>
[SupportedOSPlatform("windows")]
public static unsafe partial class Win32Desktop
{
    private const uint NearestMonitor = 2;
    private const int DeviceNameLength = 32;

    /// <summary>The work area of the monitor with these bounds; null when Windows does not say.</summary>
    public static PixelRect? WorkArea(PixelRect monitor) =>
        Info(monitor) is { } info ? new PixelRect(info.Work.Left, info.Work.Top, info.Work.Right - info.Work.Left, info.Work.Bottom - info.Work.Top) : null;

    /// <summary>Every size the monitor with these bounds can show, largest first; empty when Windows does not say.</summary>
    public static IReadOnlyList<ScreenSize> Modes(PixelRect monitor)
    {
        var sizes = new List<ScreenSize>();
        if (Info(monitor) is not { } info) return sizes;
        var mode = new DeviceMode { Size = (ushort)sizeof(DeviceMode) };
        for (var i = 0; EnumDisplaySettingsW(info.Device, i, &mode) != 0; i++)
        {
            var size = new ScreenSize((int)mode.PixelsWidth, (int)mode.PixelsHeight);
            if (mode.BitsPerPixel >= 24 && !size.IsEmpty && !sizes.Contains(size)) sizes.Add(size);
        }
        sizes.Sort(static (a, b) => b.Area != a.Area ? b.Area.CompareTo(a.Area) : b.Width.CompareTo(a.Width));
        return sizes;
    }

    private static MonitorInfo? Info(PixelRect monitor)
    {
        var handle = MonitorFromPoint(new Point { X = monitor.X + monitor.Width / 2, Y = monitor.Y + monitor.Height / 2 }, NearestMonitor);
        if (handle == 0) return null;
        var info = new MonitorInfo { Size = (uint)sizeof(MonitorInfo) };
        return GetMonitorInfoW(handle, &info) != 0 ? info : null;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Point
    {
        public int X;
        public int Y;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Box
    {
        public int Left;
        public int Top;
        public int Right;
        public int Bottom;
    }

    [StructLayout(LayoutKind.Sequential, CharSet = CharSet.Unicode)]
    private struct MonitorInfo
    {
        public uint Size;
        public Box Bounds;
        public Box Work;
        public uint Flags;
        public fixed char DeviceName[DeviceNameLength];

        public readonly string Device
        {
            get
            {
                fixed (char* name = DeviceName) return new string(name);
            }
        }
    }

    /// <summary>The display part of Windows' DEVMODEW, as EnumDisplaySettingsW fills it.</summary>
    [StructLayout(LayoutKind.Sequential, CharSet = CharSet.Unicode)]
    private struct DeviceMode
    {
        public fixed char Name[32];
        public ushort SpecVersion;
        public ushort DriverVersion;
        public ushort Size;
        public ushort DriverExtra;
        public uint Fields;
        public int PositionX;
        public int PositionY;
        public uint Orientation;
        public uint FixedOutput;
        public short Color;
        public short Duplex;
        public short YResolution;
        public short TrueType;
        public short Collate;
        public fixed char FormName[32];
        public ushort LogPixels;
        public uint BitsPerPixel;
        public uint PixelsWidth;
        public uint PixelsHeight;
        public uint DisplayFlags;
        public uint DisplayFrequency;
        public uint IcmMethod;
        public uint IcmIntent;
        public uint MediaType;
        public uint DitherType;
        public uint Reserved1;
        public uint Reserved2;
        public uint PanningWidth;
        public uint PanningHeight;
    }

    [LibraryImport("user32.dll")]
    private static partial nint MonitorFromPoint(Point point, uint flags);

    [LibraryImport("user32.dll")]
    private static partial int GetMonitorInfoW(nint monitor, MonitorInfo* info);

    [LibraryImport("user32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int EnumDisplaySettingsW(string device, int index, DeviceMode* mode);
}
