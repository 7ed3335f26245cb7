using System.Numerics;
using Raylib_cs;
using StuntDrive.Desktop.Rendering;
using StuntDrive.Logic.Core;

namespace StuntDrive.Desktop.Hosting;

/// <summary>The window's icon, drawn at start-up: an orange steering wheel on a deep navy disc.</summary>
public static class WindowIcon
{
    private const int Size = 64;

    public static void Apply()
    {
        var image = Draw();
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>The icon as an image in memory (no window needed).</summary>
    public static Raylib_cs.Image Draw()
    {
        var image = Raylib.GenImageColor(Size, Size, new Color(0, 0, 0, 0));
        var centre = new Vector2(Size / 2f);
        Raylib.ImageDrawCircleV(ref image, centre, 31, Colours.ToColor(Palette.NavyDeep));
        Raylib.ImageDrawCircleV(ref image, centre, 25, Colours.ToColor(Palette.Orange));
        Raylib.ImageDrawCircleV(ref image, centre, 19, Colours.ToColor(Palette.NavyDeep));
        Raylib.ImageDrawLineEx(ref image, centre - new Vector2(21, 0), centre + new Vector2(21, 0), 6, Colours.ToColor(Palette.Orange));
        Raylib.ImageDrawLineEx(ref image, centre, centre + new Vector2(0, 21), 6, Colours.ToColor(Palette.Orange));
        Raylib.ImageDrawCircleV(ref image, centre, 7, Colours.ToColor(Palette.Teal));
        return image;
    }
}
