/*
 * Turns 24-bit colour numbers into vectors with parts from 0 to 1, both for the fixed colours and
 * for text from course files. Text goes through TryParse, which hands the number to Rgb. Parse
 * wraps TryParse and gives opaque white for text it refuses, so a caller that must notice bad text
 * needs TryParse.
 */
using System.Globalization;
using System.Numerics;

namespace StuntDrive.Logic.Content.Model;

/// <summary>The colours the courses are built from, and the reading of colours written #rrggbb in course files.</summary>
public static class CoursePalette
{
    public static readonly Vector4 Asphalt = Rgb(0x3a3d44);

    /// <summary>The road's paint: the road's pattern darkens it to asphalt between the lines.</summary>
    public static readonly Vector4 RoadPaint = Rgb(0xdfe2e8);
    public static readonly Vector4 RampSurface = Rgb(0xf29b30);
    public static readonly Vector4 BeamSurface = Rgb(0x5c6a7e);
    public static readonly Vector4 Kerb = Rgb(0xe8e4da);
    public static readonly Vector4 Concrete = Rgb(0x9a968c);
    public static readonly Vector4 Rail = Rgb(0xd23c3c);
    public static readonly Vector4 Gate = Rgb(0x3df2c8);
    public static readonly Vector4 Checkpoint = Rgb(0x3d8df2);
    public static readonly Vector4 Cone = Rgb(0xff7a1a);
    public static readonly Vector4 Barrel = Rgb(0xc8322d);
    public static readonly Vector4 Barrier = Rgb(0xf2d43d);
    public static readonly Vector4 Danger = Rgb(0xff4d1a);
    public static readonly Vector4 Water = Rgb(0x2d7fc8);
    public static readonly Vector4 Lava = Rgb(0xe2541c);
    public static readonly Vector4 Trunk = Rgb(0x6b4a2e);
    public static readonly Vector4 Rock = Rgb(0x8a8178);
    public static readonly Vector4 Building = Rgb(0xc9b99a);
    public static readonly Vector4 Window = Rgb(0x4a5f7a);
    public static readonly Vector4 Arrow = Rgb(0xffe14d);
    public static readonly Vector4 LightRed = Rgb(0xff3b30);
    public static readonly Vector4 LightGreen = Rgb(0x4cd964);

    /// <summary>
    /// Shifts and masks out red, green and blue in that order, then divides by 255; alpha is always
    /// 1. For example, 0xff7a1a gives about (1, 0.478, 0.102, 1).
    /// </summary>
    public static Vector4 Rgb(int rgb) =>
        new(((rgb >> 16) & 0xff) / 255f, ((rgb >> 8) & 0xff) / 255f, (rgb & 0xff) / 255f, 1f);

    public static bool TryParse(string text, out Vector4 color)
    {
        color = default;
        // The length must be exactly 7, so short forms such as #fff and forms with alpha digits
        // are refused; color then stays all zero.
        if (text.Length != 7 || text[0] != '#') return false;
        if (!int.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb)) return false;
        color = Rgb(rgb);
        return true;
    }

    /// <summary>A colour already checked by the course validator.</summary>
    public static Vector4 Parse(string text) => TryParse(text, out var c) ? c : Vector4.One;

    /// <summary>
    /// Drops alpha.
    /// </summary>
    public static Vector3 Rgb3(Vector4 c) => new(c.X, c.Y, c.Z);
}
