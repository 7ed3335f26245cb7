namespace StuntDrive.Desktop.Rendering;

/// <summary>
/// The brightness of one repeat of the bare grounds (light around 0.74, like the grass, so the ground's colour tints
/// them): packed dirt and wind-blown sand.
/// </summary>
public static class NaturalGround
{
    private const int Size = PatternTextures.Size;

    /// <summary>Packed earth in clods and grit, small stones that catch the light over a shadow, and a pair of tyre
    /// ruts that wander along the repeat and fade in and out.</summary>
    public static float[] Dirt()
    {
        var clods = LookTextures.Layers(6, 3, 5);
        var grit = LookTextures.Layers(64, 2, 6);
        return Texels((i, u, v) => Stone(u, v, (0.74f + 0.34f * (clods[i] - 0.5f) + 0.4f * (grit[i] - 0.5f)) * Ruts(u, v)));
    }

    /// <summary>Fine grain over ripples the wind laid across the repeat: a long gentle rise, a short steep fall.</summary>
    public static float[] Sand()
    {
        var drifts = LookTextures.Layers(3, 3, 7);
        var grain = LookTextures.Layers(128, 1, 8);
        return Texels((i, u, v) =>
        {
            var bend = Noise.Value(u * 2f + 40f, v * 2f, 2);
            var phase = (v * 12f + u * 2f + bend * 2.5f) % 1f;
            var crest = phase < 0.72f ? phase / 0.72f : (1f - phase) / 0.28f;
            var strength = 0.6f + 0.4f * Noise.Value(u * 4f, v * 4f + 9f, 4);
            return 0.74f + 0.16f * (drifts[i] - 0.5f) + 0.26f * strength * (crest - 0.5f) + 0.2f * (grain[i] - 0.5f);
        });
    }

    /// <summary>One repeat, row by row, from each texel's index and its centre's coordinates (0 to 1).</summary>
    private static float[] Texels(Func<int, float, float, float> texel)
    {
        var values = new float[Size * Size];
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
                values[y * Size + x] = texel(y * Size + x, (x + 0.5f) / Size, (y + 0.5f) / Size);
        return values;
    }

    /// <summary>How much light a texel keeps for the two ruts: dark grooves with a lighter lip of pushed-up earth.</summary>
    private static float Ruts(float u, float v)
    {
        var wander = 0.04f * MathF.Sin(v * MathF.Tau) + 0.03f * (Noise.Value(3f, v * 4f, 4) - 0.5f);
        var fade = Math.Clamp(Noise.Value(7f, v * 2f, 2) * 1.6f - 0.2f, 0f, 1f);
        var shade = 1f;
        foreach (var centre in (ReadOnlySpan<float>)[0.36f, 0.64f])
        {
            var across = MathF.Abs(u - centre - wander) / 0.03f;
            var groove = MathF.Max(0f, 1f - across * across);
            var lip = MathF.Max(0f, 1f - MathF.Abs(across - 1.6f) / 0.6f);
            shade *= 1f - fade * (0.36f * groove - 0.1f * lip);
        }
        return shade;
    }

    /// <summary>A stone in some cells of a 32 by 32 lattice: a pale pebble with a dark shadow on its lower side.</summary>
    private static float Stone(float u, float v, float earth)
    {
        var (cx, cy) = ((int)(u * 32f), (int)(v * 32f));
        if (Noise.Hash(cx + 101, cy, 32) < 0.72f) return earth;
        var (px, py) = (0.3f + 0.4f * Noise.Hash(cx, cy + 57, 32), 0.3f + 0.4f * Noise.Hash(cx + 13, cy, 32));
        var radius = 0.14f + 0.14f * Noise.Hash(cx + 7, cy + 3, 32);
        var (dx, dy) = (u * 32f - cx - px, v * 32f - cy - py);
        var pebble = Math.Clamp((radius - MathF.Sqrt(dx * dx + dy * dy)) * 14f, 0f, 1f);
        var shadow = Math.Clamp((radius - MathF.Sqrt(dx * dx + (dy - 0.08f) * (dy - 0.08f))) * 10f, 0f, 1f);
        var shaded = earth * (1f - 0.3f * shadow);
        var pale = 0.86f + 0.1f * (Noise.Hash(cx, cy, 32) - 0.5f);
        return shaded + (pale - shaded) * pebble;
    }
}
