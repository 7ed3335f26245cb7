using System.Globalization;
using System.Numerics;

namespace StuntDrive.Logic.Editor;

/// <summary>The course format's colours (<c>#rrggbb</c>) as the editor changes them: round the colour wheel, or typed in.</summary>
public static class HexColours
{
    /// <summary>The colour turned round the colour wheel by so many degrees, its lightness and strength kept.</summary>
    public static string Turned(string colour, float degrees)
    {
        var rgb = Read(colour) ?? Vector3.Zero;
        var (hue, saturation, value) = ToHsv(rgb);
        return Write(FromHsv(((hue + degrees) % 360f + 360f) % 360f, saturation, value));
    }

    /// <summary>A typed colour: six hex digits, with or without '#', written as the format writes it; null otherwise.</summary>
    public static string? Parse(string typed)
    {
        var digits = typed.TrimStart('#');
        return digits.Length == 6 && int.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out _)
            ? "#" + digits.ToLowerInvariant()
            : null;
    }

    private static Vector3? Read(string colour)
    {
        if (Parse(colour) is not { } hex) return null;
        var n = int.Parse(hex.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
        return new Vector3((n >> 16) & 0xFF, (n >> 8) & 0xFF, n & 0xFF) / 255f;
    }

    private static string Write(Vector3 rgb)
    {
        static int Channel(float c) => (int)MathF.Round(Math.Clamp(c, 0f, 1f) * 255f);
        return string.Create(CultureInfo.InvariantCulture, $"#{Channel(rgb.X):x2}{Channel(rgb.Y):x2}{Channel(rgb.Z):x2}");
    }

    private static (float Hue, float Saturation, float Value) ToHsv(Vector3 c)
    {
        var max = MathF.Max(c.X, MathF.Max(c.Y, c.Z));
        var min = MathF.Min(c.X, MathF.Min(c.Y, c.Z));
        var range = max - min;
        var hue = range <= 0f ? 0f
            : max == c.X ? 60f * ((c.Y - c.Z) / range % 6f)
            : max == c.Y ? 60f * ((c.Z - c.X) / range + 2f)
            : 60f * ((c.X - c.Y) / range + 4f);
        return ((hue + 360f) % 360f, max <= 0f ? 0f : range / max, max);
    }

    private static Vector3 FromHsv(float hue, float saturation, float value)
    {
        var chroma = value * saturation;
        var x = chroma * (1f - MathF.Abs(hue / 60f % 2f - 1f));
        var m = value - chroma;
        var (r, g, b) = (int)(hue / 60f) switch
        {
            0 => (chroma, x, 0f),
            1 => (x, chroma, 0f),
            2 => (0f, chroma, x),
            3 => (0f, x, chroma),
            4 => (x, 0f, chroma),
            _ => (chroma, 0f, x),
        };
        return new Vector3(r + m, g + m, b + m);
    }
}
