using System.Runtime.InteropServices;
using StuntDrive.Platform.App;

namespace StuntDrive.Desktop.Windowing;

/// <summary>
/// The sizes a monitor offers, from the X server's resize-and-rotate extension (the window library keeps them to
/// itself): the modes of the output shown at the monitor's place on the desktop, each size once, largest first.
/// Empty where the extension or the display is missing.
/// </summary>
public static unsafe partial class X11Modes
{
    private const string Library = "libXrandr.so.2";
    private const ushort Connected = 0;

    public static IReadOnlyList<ScreenSize> Of(PixelRect monitor)
    {
        try
        {
            return X11Desktop.WithDisplay(display => Read(display, monitor)) ?? [];
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return [];
        }
    }

    private static List<ScreenSize> Read(nint display, PixelRect monitor)
    {
        var sizes = new List<ScreenSize>();
        var resources = XRRGetScreenResourcesCurrent(display, X11Desktop.RootOf(display));
        if (resources is null) return sizes;
        try
        {
            for (var o = 0; o < resources->OutputCount; o++)
            {
                var output = XRRGetOutputInfo(display, resources, resources->Outputs[o]);
                if (output is null) continue;
                try
                {
                    if (output->Connection != Connected || output->Crtc == 0 || !Shows(display, resources, output->Crtc, monitor)) continue;
                    for (var m = 0; m < output->ModeCount; m++) Add(sizes, resources, output->Modes[m]);
                }
                finally
                {
                    XRRFreeOutputInfo(output);
                }
            }
        }
        finally
        {
            XRRFreeScreenResources(resources);
        }
        sizes.Sort(static (a, b) => b.Area != a.Area ? b.Area.CompareTo(a.Area) : b.Width.CompareTo(a.Width));
        return sizes;
    }

    private static bool Shows(nint display, ScreenResources* resources, nuint crtc, PixelRect monitor)
    {
        var info = XRRGetCrtcInfo(display, resources, crtc);
        if (info is null) return false;
        try
        {
            return info->X == monitor.X && info->Y == monitor.Y;
        }
        finally
        {
            XRRFreeCrtcInfo(info);
        }
    }

    private static void Add(List<ScreenSize> sizes, ScreenResources* resources, nuint mode)
    {
        for (var i = 0; i < resources->ModeCount; i++)
        {
            var info = resources->Modes[i];
            if (info.Id != mode) continue;
            var size = new ScreenSize((int)info.Width, (int)info.Height);
            if (!size.IsEmpty && !sizes.Contains(size)) sizes.Add(size);
            return;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct ScreenResources
    {
        public nuint Timestamp;
        public nuint ConfigTimestamp;
        public int CrtcCount;
        public nuint* Crtcs;
        public int OutputCount;
        public nuint* Outputs;
        public int ModeCount;
        public ModeInfo* Modes;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct ModeInfo
    {
        public nuint Id;
        public uint Width;
        public uint Height;
        public nuint DotClock;
        public uint HSyncStart;
        public uint HSyncEnd;
        public uint HTotal;
        public uint HSkew;
        public uint VSyncStart;
        public uint VSyncEnd;
        public uint VTotal;
        public byte* Name;
        public uint NameLength;
        public nuint Flags;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct OutputInfo
    {
        public nuint Timestamp;
        public nuint Crtc;
        public byte* Name;
        public int NameLength;
        public nuint WidthMillimetres;
        public nuint HeightMillimetres;
        public ushort Connection;
        public ushort SubpixelOrder;
        public int CrtcCount;
        public nuint* Crtcs;
        public int CloneCount;
        public nuint* Clones;
        public int ModeCount;
        public int PreferredCount;
        public nuint* Modes;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct CrtcInfo
    {
        public nuint Timestamp;
        public int X;
        public int Y;
        public uint Width;
        public uint Height;
    }

    [LibraryImport(Library)]
    private static partial ScreenResources* XRRGetScreenResourcesCurrent(nint display, nuint window);

    [LibraryImport(Library)]
    private static partial void XRRFreeScreenResources(ScreenResources* resources);

    [LibraryImport(Library)]
    private static partial OutputInfo* XRRGetOutputInfo(nint display, ScreenResources* resources, nuint output);

    [LibraryImport(Library)]
    private static partial void XRRFreeOutputInfo(OutputInfo* info);

    [LibraryImport(Library)]
    private static partial CrtcInfo* XRRGetCrtcInfo(nint display, ScreenResources* resources, nuint crtc);

    [LibraryImport(Library)]
    private static partial void XRRFreeCrtcInfo(CrtcInfo* info);
}
