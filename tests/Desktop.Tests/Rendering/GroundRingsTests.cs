using System.Numerics;
using StuntDrive.Desktop.Rendering;
using Xunit;

namespace StuntDrive.Desktop.Tests.Rendering;

public sealed class GroundRingsTests
{
    [Fact]
    public void A_disc_facing_up_reaching_the_full_radius_finest_at_the_centre()
    {
        var disc = GroundRings.Build();
        Assert.All(disc.Positions, p => Assert.Equal(0f, p.Y));
        Assert.Equal(GroundRings.Radius, disc.Positions.Max(p => new Vector2(p.X, p.Z).Length()), 1);
        var edges = new List<(float Near, float Length)>();
        for (var t = 0; t < disc.Indices.Length; t += 3)
        {
            var (a, b, c) = (disc.Positions[disc.Indices[t]], disc.Positions[disc.Indices[t + 1]], disc.Positions[disc.Indices[t + 2]]);
            Assert.True(Vector3.Cross(b - a, c - a).Y > 0, $"triangle {t / 3} faces down");
            var near = new[] { a, b, c }.Min(p => p.Length());
            edges.Add((near, new[] { (a - b).Length(), (b - c).Length(), (c - a).Length() }.Max()));
        }
        var inner = edges.Where(e => e.Near < 5f).Max(e => e.Length);
        var outer = edges.Where(e => e.Near > 500f).Min(e => e.Length);
        Assert.True(inner < 3f && outer > 100f, $"cells {inner} m near the centre and {outer} m far off");
    }
}
