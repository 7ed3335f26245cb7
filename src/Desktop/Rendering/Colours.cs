using System.Numerics;
using Raylib_cs;

namespace StuntDrive.Desktop.Rendering;

/// <summary>Conversions between the game's RGBA vectors (0 to 1) and raylib colours.</summary>
public static class Colours
{
    public static Color ToColor(Vector4 c) => new(
        (byte)(Math.Clamp(c.X, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.Y, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.Z, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.W, 0f, 1f) * 255f + 0.5f));

    public static Color ToColor(Vector3 c) => ToColor(new Vector4(c, 1f));

    /// <summary>Component-wise product: a look tinted by a widget's colour.</summary>
    public static Color Tint(Vector4 look, Vector4 tint) => ToColor(look * tint);

    public static Vector4 Lighter(Vector4 c, float amount) =>
        new(c.X + (1f - c.X) * amount, c.Y + (1f - c.Y) * amount, c.Z + (1f - c.Z) * amount, c.W);

    public static Vector4 Darker(Vector4 c, float amount) => new(c.X * (1f - amount), c.Y * (1f - amount), c.Z * (1f - amount), c.W);
}
