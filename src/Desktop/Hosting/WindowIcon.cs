using System.Numerics;
using Raylib_cs;
using StuntDrive.Desktop.Rendering;
using StuntDrive.Logic.Common;

namespace StuntDrive.Desktop.Hosting;

/// <summary>
/// The game's icon: an orange steering wheel on a deep navy disc. The window's icon and the icon files a desktop
/// shows in its menus (see <see cref="IconExport"/>) are both drawn here.
/// </summary>
public static class WindowIcon
{
    /// <summary>The icon's design, in units of a 64-pixel icon.</summary>
    private const float DesignSize = 64f;

    /// <summary>Drawn this many times larger and scaled down, so the edges come out smooth.</summary>
    private const int Supersampling = 4;

    private const int WindowSize = 64;

    public static void Apply()
    {
        var image = Draw(WindowSize);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>The icon at <paramref name="size"/> pixels square, as an image in memory (no window needed); the caller unloads it.</summary>
    public static Image Draw(int size)
    {
        var large = size * Supersampling;
        var image = Raylib.GenImageColor(large, large, new Color(0, 0, 0, 0));
        var unit = large / DesignSize;
        var centre = new Vector2(large / 2f);
        var orange = Colours.ToColor(Palette.Orange);
        var navy = Colours.ToColor(Palette.NavyDeep);
        Raylib.ImageDrawCircleV(ref image, centre, (int)(31 * unit), navy);
        Raylib.ImageDrawCircleV(ref image, centre, (int)(25 * unit), orange);
        Raylib.ImageDrawCircleV(ref image, centre, (int)(19 * unit), navy);
        Raylib.ImageDrawLineEx(ref image, centre - new Vector2(21 * unit, 0), centre + new Vector2(21 * unit, 0), (int)(6 * unit), orange);
        Raylib.ImageDrawLineEx(ref image, centre, centre + new Vector2(0, 21 * unit), (int)(6 * unit), orange);
        Raylib.ImageDrawCircleV(ref image, centre, (int)(7 * unit), Colours.ToColor(Palette.Teal));
        Raylib.ImageResize(ref image, size, size);
        return image;
    }
}
