using Raylib_cs;
using StuntDrive.Platform.Rendering;

namespace StuntDrive.Desktop.Rendering;

/// <summary>
/// The procedural surface patterns as repeating textures, mostly light so that a renderer's colour tints them.
/// One texture is one repeat of the pattern.
/// </summary>
public sealed class PatternTextures : IDisposable
{
    private const int Size = 256;
    private readonly Texture2D[] textures;

    /// <summary>Uploads every pattern's image (from <see cref="GenerateAll"/>, which needs no window) and frees it.</summary>
    public PatternTextures(Raylib_cs.Image[] images)
    {
        textures = new Texture2D[images.Length];
        for (var i = 0; i < images.Length; i++) textures[i] = Upload(images[i]);
    }

    public Texture2D this[SurfacePattern pattern] => textures[(int)pattern];

    public void Dispose()
    {
        foreach (var t in textures) Raylib.UnloadTexture(t);
    }

    /// <summary>
    /// Every pattern as an image with its mipmap levels, indexed by <see cref="SurfacePattern"/>: all made on the
    /// processor, on any thread, so the window's thread only copies them.
    /// </summary>
    public static Raylib_cs.Image[] GenerateAll() => Enum.GetValues<SurfacePattern>().Select(p => ToImage(Generate(p))).ToArray();

    /// <summary>The brightness (0 to 1) of each texel of one repeat of the pattern, row by row.</summary>
    public static float[] Generate(SurfacePattern pattern)
    {
        var values = new float[Size * Size];
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var u = (x + 0.5f) / Size;
                var v = (y + 0.5f) / Size;
                values[y * Size + x] = pattern switch
                {
                    SurfacePattern.Checker => (u < 0.5f) == (v < 0.5f) ? 1f : 0.74f,
                    SurfacePattern.Grid => Grid(u, v),
                    SurfacePattern.Asphalt => 0.78f + 0.12f * (Noise.Value(u * 64f, v * 64f, 64) - 0.5f) + 0.1f * (Noise.Value(u * 8f, v * 8f, 8) - 0.5f),
                    SurfacePattern.Stripes => ((u + v) * 4f % 2f) < 1f ? 1f : 0.3f,
                    SurfacePattern.Water => Water(u, v),
                    _ => 1f,
                };
            }
        return values;
    }

    private static float Grid(float u, float v)
    {
        var edge = MathF.Min(MathF.Min(u, 1f - u), MathF.Min(v, 1f - v));
        if (edge < 0.012f) return 0.62f;
        var half = MathF.Min(MathF.Abs(u - 0.5f), MathF.Abs(v - 0.5f));
        return half < 0.004f ? 0.84f : 0.94f;
    }

    private static float Water(float u, float v)
    {
        var n = Noise.Value(u * 6f, v * 6f, 6) * 0.6f + Noise.Value(u * 16f, v * 16f, 16) * 0.4f;
        var ripple = 0.5f + 0.5f * MathF.Sin((v + n * 0.35f) * MathF.Tau * 4f);
        return 0.72f + 0.28f * MathF.Pow(ripple, 6f);
    }

    private static unsafe Raylib_cs.Image ToImage(float[] values)
    {
        var image = Raylib.GenImageColor(Size, Size, Color.White);
        var pixels = (Color*)image.Data;
        for (var i = 0; i < values.Length; i++)
        {
            var b = (byte)(Math.Clamp(values[i], 0f, 1f) * 255f + 0.5f);
            pixels[i] = new Color(b, b, b, (byte)255);
        }
        Raylib.ImageMipmaps(&image);
        return image;
    }

    private static Texture2D Upload(Raylib_cs.Image image)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        // Blending two mipmap levels costs a software renderer more than one, but one level shows a hard line across
        // stripes where the level steps, nearer the eye the lower the render scale: the patterns blend.
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }
}
