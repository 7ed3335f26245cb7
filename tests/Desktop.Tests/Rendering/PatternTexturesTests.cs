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
}
