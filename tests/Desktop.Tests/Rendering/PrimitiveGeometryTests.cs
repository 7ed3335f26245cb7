using System.Numerics;
using StuntDrive.Desktop.Rendering;
using StuntDrive.Platform.Rendering;
using Xunit;

namespace StuntDrive.Desktop.Tests.Rendering;

public sealed class PrimitiveGeometryTests
{
    [Theory]
    [InlineData(MeshShape.Box)]
    [InlineData(MeshShape.Cylinder)]
    [InlineData(MeshShape.Sphere)]
    [InlineData(MeshShape.Wedge)]
    [InlineData(MeshShape.BevelBox)]
    public void Closed_shapes_face_outward_within_the_unit_cube(MeshShape shape)
    {
        var m = PrimitiveGeometry.For(shape);
        Assert.All(m.Positions, p => Assert.True(MathF.Abs(p.X) <= 0.5f + 1e-5f && MathF.Abs(p.Y) <= 0.5f + 1e-5f && MathF.Abs(p.Z) <= 0.5f + 1e-5f));
        var centre = Vector3.Zero;
        foreach (var p in m.Positions) centre += p / m.Positions.Length;
        for (var t = 0; t < m.Indices.Length; t += 3)
        {
            var (a, b, c) = (m.Positions[m.Indices[t]], m.Positions[m.Indices[t + 1]], m.Positions[m.Indices[t + 2]]);
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(face.LengthSquared() > 1e-12f, $"{shape}: triangle {t / 3} has no area");
            var outward = (a + b + c) / 3f - centre;
            Assert.True(Vector3.Dot(face, outward) > 0, $"{shape}: triangle {t / 3} faces inward");
            Assert.True(Vector3.Dot(face, m.Normals[m.Indices[t]]) > 0, $"{shape}: triangle {t / 3} disagrees with its normal");
        }
    }

    [Fact]
    public void The_wedge_rises_toward_its_front()
    {
        var m = PrimitiveGeometry.Wedge();
        Assert.All(m.Positions.Where(p => p.Z < 0), p => Assert.Equal(-0.5f, p.Y));
        Assert.Contains(m.Positions, p => p.Z > 0 && p.Y > 0);
    }

    [Fact]
    public void The_plane_faces_up()
    {
        var m = PrimitiveGeometry.Plane();
        var face = Vector3.Cross(m.Positions[m.Indices[1]] - m.Positions[m.Indices[0]], m.Positions[m.Indices[2]] - m.Positions[m.Indices[0]]);
        Assert.True(face.Y > 0);
        Assert.All(m.Positions, p => Assert.Equal(0f, p.Y));
    }
}
