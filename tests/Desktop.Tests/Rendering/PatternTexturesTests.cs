using StuntDrive.Desktop.Rendering;
using StuntDrive.Platform.Rendering;
using Xunit;

namespace StuntDrive.Desktop.Tests.Rendering;

public sealed class PatternTexturesTests
{
    [Theory]
    [InlineData(SurfacePattern.Checker)]
    [InlineData(SurfacePattern.Stripes)]
    [InlineData(SurfacePattern.Grid)]
    [InlineData(SurfacePattern.Road)]
    [InlineData(SurfacePattern.Rock)]
    public void Each_mipmap_level_keeps_the_patterns_average_down_to_one_texel(SurfacePattern pattern)
    {
        var values = PatternTextures.Generate(pattern);
        var levels = PatternTextures.WithMipmaps(values);
        var side = (int)Math.Sqrt(values.Length);
        Assert.Equal(PatternTextures.Levels, (int)Math.Log2(side) + 1);
        Assert.Equal((side * side * 4 - 1) / 3 * 4, levels.Length);
        Assert.Equal((byte)(values[0] * 255f + 0.5f), levels[0]);
        Assert.Equal(255, levels[3]);
        var last = levels[^4];
        Assert.InRange(last, (byte)(values.Average() * 255f - 2), (byte)(values.Average() * 255f + 2));
        Assert.Equal((last, last, (byte)255), (levels[^3], levels[^2], levels[^1]));
    }

    [Theory]
    [InlineData(SurfacePattern.Checker)]
    [InlineData(SurfacePattern.Stripes)]
    public void A_stripe_or_check_edge_passes_through_texels_between_its_two_shades_so_it_does_not_shimmer(SurfacePattern pattern)
    {
        var values = PatternTextures.Generate(pattern);
        var (dark, light) = (values.Min(), values.Max());

        var between = values.Count(v => v > dark + 0.05f && v < light - 0.05f);

        Assert.InRange(between, PatternTextures.Size, values.Length / 8);
    }

    [Fact]
    public void The_road_is_dark_asphalt_with_a_painted_line_inside_each_edge_and_a_dashed_one_down_its_centre()
    {
        var road = PatternTextures.Generate(SurfacePattern.Road);
        float At(float u, float v) => road[(int)(v * PatternTextures.Size) * PatternTextures.Size + (int)(u * PatternTextures.Size)];

        Assert.All([At(0.3f, 0.3f), At(0.7f, 0.8f), At(0.5f, 0.8f), At(0.02f, 0.5f)], a => Assert.InRange(a, 0.1f, 0.3f));
        Assert.All([At(0.1f, 0.3f), At(0.9f, 0.8f), At(0.5f, 0.3f)], paint => Assert.InRange(paint, 0.75f, 1f));
    }
}
