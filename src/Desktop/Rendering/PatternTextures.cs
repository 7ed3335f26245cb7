using Raylib_cs;
using StuntDrive.Platform.Rendering;

namespace StuntDrive.Desktop.Rendering;

/// <summary>
/// The procedural surface patterns as repeating textures, mostly light so that a renderer's colour tints them.
/// One texture is one repeat of the pattern.
/// </summary>
public sealed class PatternTextures : IDisposable
{
    public const int Size = 256;
    private readonly Texture2D[] textures;

    /// <summary>Uploads every pattern with its mipmap levels (from <see cref="GenerateAll"/>, which needs no window).</summary>
    public PatternTextures(byte[][] levels)
    {
        textures = new Texture2D[levels.Length];
        for (var i = 0; i < levels.Length; i++) textures[i] = Upload(levels[i]);
    }

    public Texture2D this[SurfacePattern pattern] => textures[(int)pattern];

    public void Dispose()
    {
        foreach (var t in textures) Raylib.UnloadTexture(t);
    }

    /// <summary>
    /// Every pattern's pixels with all its mipmap levels (RGBA, the full size first, each level half the one before),
    /// indexed by <see cref="SurfacePattern"/>: made on the processor, on any thread, so the window's thread only
    /// copies them.
    /// </summary>
    public static byte[][] GenerateAll() =>
        Enum.GetValues<SurfacePattern>().AsParallel().AsOrdered().Select(p => WithMipmaps(Generate(p))).ToArray();

    /// <summary>The levels of a square of brightness values, each the average of four texels of the one above.</summary>
    public static byte[] WithMipmaps(float[] values)
    {
        var levels = new List<float[]> { values };
        for (var size = Size / 2; size >= 1; size /= 2)
        {
            var above = levels[^1];
            var level = new float[size * size];
            for (var y = 0; y < size; y++)
                for (var x = 0; x < size; x++)
                {
                    var (i, row) = (2 * y * 2 * size + 2 * x, 2 * size);
                    level[y * size + x] = (above[i] + above[i + 1] + above[i + row] + above[i + row + 1]) * 0.25f;
                }
            levels.Add(level);
        }
        var rgba = new byte[levels.Sum(l => l.Length) * 4];
        var at = 0;
        foreach (var level in levels)
            foreach (var v in level)
            {
                var b = (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
                (rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]) = (b, b, b, 255);
                at += 4;
            }
        return rgba;
    }

    /// <summary>How many levels <see cref="WithMipmaps"/> makes: the full size down to one texel.</summary>
    public static int Levels => (int)Math.Log2(Size) + 1;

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
                    SurfacePattern.Checker => 0.74f + 0.26f * Checker(u, v),
                    SurfacePattern.Grid => Grid(u, v),
                    SurfacePattern.Asphalt => 0.78f + 0.12f * (Noise.Value(u * 64f, v * 64f, 64) - 0.5f) + 0.1f * (Noise.Value(u * 8f, v * 8f, 8) - 0.5f),
                    SurfacePattern.Stripes => 0.3f + 0.7f * Stripes(u, v),
                    SurfacePattern.Water => Water(u, v),
                    SurfacePattern.Road => Road(u, v),
                    SurfacePattern.Rock => Rock(u, v),
                    _ => 1f,
                };
            }
        return values;
    }

    /// <summary>A texel's width, in texture coordinates: the soft edge that keeps a painted edge from shimmering.</summary>
    private const float Texel = 1f / Size;

    /// <summary>How much of a texel lies on the positive side of an edge a signed distance away (0 to 1).</summary>
    private static float Cover(float distance) => Math.Clamp(distance / (2f * Texel) + 0.5f, 0f, 1f);

    /// <summary>How much of a texel lies inside the band from lo to hi.</summary>
    private static float Band(float x, float lo, float hi) => Cover(x - lo) * Cover(hi - x);

    /// <summary>The light squares of a 2×2 checker, their edges anti-aliased.</summary>
    private static float Checker(float u, float v)
    {
        var (cu, cv) = (Band(u, 0f, 0.5f) + Band(u, 1f, 1.5f), Band(v, 0f, 0.5f) + Band(v, 1f, 1.5f));
        return cu * cv + (1f - cu) * (1f - cv);
    }

    /// <summary>Four diagonal stripes a repeat, their edges anti-aliased.</summary>
    private static float Stripes(float u, float v)
    {
        // The phase moves twice a texel's width per texel: the edge is softened over the same texels as the others.
        var t = (u + v) * 2f % 1f;
        var inside = t < 0.5f ? MathF.Min(t, 0.5f - t) : -MathF.Min(t - 0.5f, 1f - t);
        return Cover(inside * 0.5f);
    }

    /// <summary>
    /// A course's road, one repeat across its whole width (u) and 4 m along (v): dark asphalt of grain and aggregate,
    /// rubbered smoother and darker down the middle, a painted line inside each kerb and a dashed line down the centre.
    /// </summary>
    private static float Road(float u, float v)
    {
        var across = MathF.Abs(u - 0.5f);
        var worn = 1f - MathF.Max(0f, 1f - MathF.Max(0f, across - 0.12f) / 0.12f);
        var grain = 0.6f * (Noise.Value(u * 40f, v * 96f, 96) - 0.5f) + 0.4f * (Noise.Value(u * 10f, v * 24f, 24) - 0.5f);
        var stone = Noise.Value(u * 110f, v * 256f, 256);
        var asphalt = 0.215f * (1f + grain * (0.22f + 0.3f * worn)) * (0.86f + 0.14f * worn) * (stone > 0.82f ? 1.22f : 1f);
        var edgeLine = Band(across, 0.392f, 0.41f);
        var dash = Band(v, 0.06f, 0.56f);
        var centreLine = Band(across, -1f, 0.0065f) * dash;
        var paint = MathF.Max(edgeLine, centreLine) * (0.9f + 0.25f * grain);
        return asphalt + (0.92f - asphalt) * paint;
    }

    /// <summary>Stone in strata: bands that wander, cracks between blocks, and a speckle.</summary>
    private static float Rock(float u, float v)
    {
        var wander = Noise.Value(u * 4f, v * 4f, 4);
        var strata = 0.5f + 0.5f * MathF.Sin((v * 6f + wander * 1.4f) * MathF.Tau);
        var crack = MathF.Abs(Noise.Value(u * 8f, v * 8f, 8) - 0.5f);
        var speckle = Noise.Value(u * 64f, v * 64f, 64);
        return (0.72f + 0.12f * strata + 0.12f * (speckle - 0.5f)) * (crack < 0.03f ? 0.7f + 10f * crack : 1f);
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

    /// <summary>A square of <see cref="Levels"/> mipmap levels (RGBA) as a repeating, blended texture.</summary>
    internal static unsafe Texture2D Upload(byte[] levels)
    {
        Texture2D texture;
        fixed (byte* data = levels)
        {
            var image = new Raylib_cs.Image
            {
                Data = data,
                Width = Size,
                Height = Size,
                Mipmaps = Levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        // Blending two mipmap levels costs a software renderer more than one, but one level shows a hard line across
        // stripes where the level steps, nearer the eye the lower the render scale: the patterns blend.
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }
}
