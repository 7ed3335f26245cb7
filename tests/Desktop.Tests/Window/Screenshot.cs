using Raylib_cs;

namespace StuntDrive.Desktop.Tests.Window;

/// <summary>A saved PNG read back as pixels (raylib's image loader runs on the CPU, no window needed).</summary>
public sealed class Screenshot
{
    private readonly Color[] pixels;

    private Screenshot(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public static unsafe Screenshot Load(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            var colors = Raylib.LoadImageColors(image);
            var copy = new Span<Color>(colors, image.Width * image.Height).ToArray();
            Raylib.UnloadImageColors(colors);
            return new Screenshot(image.Width, image.Height, copy);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public Color At(int x, int y) => pixels[y * Width + x];

    public int DistinctColours() => pixels.Select(c => (c.R << 16) | (c.G << 8) | c.B).Distinct().Count();

    /// <summary>The variance of brightness over a rectangle: high where text or edges are, low on a flat fill.</summary>
    public double BrightnessVariance(int x, int y, int width, int height)
    {
        var values = new List<double>();
        for (var j = y; j < y + height; j++)
            for (var i = x; i < x + width; i++)
            {
                var c = At(i, j);
                values.Add(0.299 * c.R + 0.587 * c.G + 0.114 * c.B);
            }
        var mean = values.Average();
        return values.Average(v => (v - mean) * (v - mean));
    }

    /// <summary>The share of pixels in a rectangle that are nearly white.</summary>
    public double WhiteShare(int x, int y, int width, int height)
    {
        var white = 0;
        for (var j = y; j < y + height; j++)
            for (var i = x; i < x + width; i++)
            {
                var c = At(i, j);
                if (c.R > 225 && c.G > 225 && c.B > 225) white++;
            }
        return white / (double)(width * height);
    }
}
