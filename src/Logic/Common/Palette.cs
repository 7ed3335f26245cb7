using System.Numerics;

namespace StuntDrive.Logic.Common;

/// <summary>
/// The game's one palette (RGBA, 0 to 1): deep navy surfaces, warm orange for the main action, teal accents,
/// white text. Scene builders colour labels and tints from here; the window draws every sprite with it.
/// </summary>
public static class Palette
{
    public static readonly Vector4 Navy = Rgb(0x14, 0x1E, 0x3C);
    public static readonly Vector4 NavyDeep = Rgb(0x0B, 0x12, 0x26);
    public static readonly Vector4 NavyLight = Rgb(0x24, 0x33, 0x5E);
    public static readonly Vector4 Orange = Rgb(0xFF, 0x8A, 0x1F);
    public static readonly Vector4 OrangeDark = Rgb(0xD9, 0x62, 0x0B);
    public static readonly Vector4 Teal = Rgb(0x1F, 0xC8, 0xB4);
    public static readonly Vector4 TealDark = Rgb(0x12, 0x8C, 0x80);
    public static readonly Vector4 Red = Rgb(0xE8, 0x45, 0x4B);
    public static readonly Vector4 Green = Rgb(0x4C, 0xD1, 0x6C);
    public static readonly Vector4 Gold = Rgb(0xFF, 0xC9, 0x3C);
    public static readonly Vector4 Silver = Rgb(0xB8, 0xC4, 0xD6);
    public static readonly Vector4 Grey = Rgb(0x5B, 0x66, 0x80);
    public static readonly Vector4 White = Rgb(0xFF, 0xFF, 0xFF);
    public static readonly Vector4 TextMuted = Rgb(0xA9, 0xB6, 0xD3);
    public static readonly Vector4 Black = Rgb(0x00, 0x00, 0x00);

    private static Vector4 Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
