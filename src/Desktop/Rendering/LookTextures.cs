using Raylib_cs;

namespace StuntDrive.Desktop.Rendering;

/// <summary>
/// The textures only the richer graphics levels use (their pixels made in the background at start, uploaded on first use): <see cref="Variation"/> (red: a soft
/// brightness that wanders over tens of metres; green: a fine grain) and the natural grounds, light and tinted by the
/// ground's colour: <see cref="Terrain"/> (grass: tufts and patches), <see cref="Dirt"/> (packed earth, small stones,
/// tyre ruts) and <see cref="Sand"/> (a fine grain in wind ripples).
/// </summary>
public sealed class LookTextures : IDisposable
{
    /// <summary>Uploads the textures from <see cref="Generate"/>'s levels.</summary>
    public LookTextures(byte[][] levels)
    {
        Variation = PatternTextures.Upload(levels[0]);
        Terrain = PatternTextures.Upload(levels[1]);
        Dirt = PatternTextures.Upload(levels[2]);
        Sand = PatternTextures.Upload(levels[3]);
    }

    /// <summary>
    /// The pixels with all their mipmap levels, <see cref="Variation"/>'s, <see cref="Terrain"/>'s, <see cref="Dirt"/>'s
    /// then <see cref="Sand"/>'s: made on any thread, needing no window.
    /// </summary>
    public static byte[][] Generate() =>
    [
        Channels(PatternTextures.WithMipmaps(Broad()), PatternTextures.WithMipmaps(Grain())),
        PatternTextures.WithMipmaps(Ground()),
        PatternTextures.WithMipmaps(NaturalGround.Dirt()),
        PatternTextures.WithMipmaps(NaturalGround.Sand()),
    ];

    public Texture2D Variation { get; }

    public Texture2D Terrain { get; }

    public Texture2D Dirt { get; }

    public Texture2D Sand { get; }

    /// <summary>Metres of ground one repeat of <see cref="Terrain"/> covers.</summary>
    public const float TerrainRepeat = 6f;

    public void Dispose()
    {
        Raylib.UnloadTexture(Variation);
        Raylib.UnloadTexture(Terrain);
        Raylib.UnloadTexture(Dirt);
        Raylib.UnloadTexture(Sand);
    }

    /// <summary>Layered noise: the octaves from <paramref name="first"/> cells across, each twice as fine and half as strong.</summary>
    public static float[] Layers(int first, int octaves, int seed)
    {
        var size = PatternTextures.Size;
        var values = new float[size * size];
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var (u, v) = ((x + 0.5f) / size, (y + 0.5f) / size);
                var (sum, weight, total) = (0f, 1f, 0f);
                for (int o = 0, cells = first; o < octaves; o++, cells *= 2)
                {
                    sum += weight * Noise.Value(u * cells + seed * 17, v * cells + seed * 31, cells);
                    total += weight;
                    weight *= 0.5f;
                }
                values[y * size + x] = sum / total;
            }
        return values;
    }

    private static float[] Broad() => Stretch(Layers(3, 4, 1));

    private static float[] Grain() => Stretch(Layers(32, 3, 2));

    private static float[] Ground()
    {
        var patches = Layers(4, 3, 3);
        var tufts = Layers(64, 2, 4);
        var values = new float[patches.Length];
        for (var i = 0; i < values.Length; i++)
            values[i] = 0.74f + 0.2f * (patches[i] - 0.5f) + 0.34f * (tufts[i] - 0.5f);
        return values;
    }

    /// <summary>Spreads the values over 0..1 (layered noise gathers around the middle).</summary>
    private static float[] Stretch(float[] values)
    {
        var (min, max) = (values.Min(), values.Max());
        for (var i = 0; i < values.Length; i++) values[i] = (values[i] - min) / MathF.Max(1e-5f, max - min);
        return values;
    }

    /// <summary>Two grey textures' levels as the red and the green of one.</summary>
    private static byte[] Channels(byte[] red, byte[] green)
    {
        var rgba = new byte[red.Length];
        for (var i = 0; i < rgba.Length; i += 4) (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (red[i], green[i], 128, 255);
        return rgba;
    }
}
