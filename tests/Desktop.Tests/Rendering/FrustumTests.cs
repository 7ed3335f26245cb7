using System.Numerics;
using StuntDrive.Desktop.Rendering;
using Xunit;

namespace StuntDrive.Desktop.Tests.Rendering;

public sealed class FrustumTests
{
    private static readonly Frustum View = Frustum.Of(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, 16f / 9f, 0.1f, 500f);

    [Theory]
    [InlineData(0, 0, 20, true)]
    [InlineData(0, 0, -20, false)]
    [InlineData(0, 0, 520, false)]
    [InlineData(0, 0, 499, true)]
    [InlineData(60, 0, 20, false)]
    [InlineData(-60, 0, 20, false)]
    [InlineData(0, 40, 20, false)]
    [InlineData(19, 0, 20, true)]
    [InlineData(23, 0, 20, false)]
    public void Keeps_what_could_be_seen(float x, float y, float z, bool seen)
    {
        var centre = new Vector3(x, y, z);
        Assert.Equal(seen, View.Intersects(centre - Vector3.One, centre + Vector3.One));
        Assert.Equal(seen, View.Intersects(centre, 1.7f));
    }

    [Fact]
    public void A_box_around_the_eye_or_across_the_view_is_seen()
    {
        Assert.True(View.Intersects(new Vector3(-5), new Vector3(5)));
        Assert.True(View.Intersects(new Vector3(-1000, -1, 50), new Vector3(1000, 1, 51)));
    }
}
