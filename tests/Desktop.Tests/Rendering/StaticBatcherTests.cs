using System.Numerics;
using StuntDrive.Desktop.Rendering;
using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Rendering;
using Xunit;

namespace StuntDrive.Desktop.Tests.Rendering;

public sealed class StaticBatcherTests
{
    private readonly List<MeshRenderer> renderers = new();

    public StaticBatcherTests()
    {
        var host = new HeadlessHost();
        host.Engine.Scenes.Register("Course", scene =>
        {
            Add(scene, MeshShape.Box, new Vector3(10, 0, 0), new Vector3(2, 1, 4), SurfacePattern.Checker, new Vector4(1, 0, 0, 1));
            Add(scene, MeshShape.Box, new Vector3(30, 5, 0), Vector3.One, SurfacePattern.Checker, new Vector4(0, 1, 0, 1));
            Add(scene, MeshShape.Box, new Vector3(500, 0, -300), Vector3.One, SurfacePattern.Checker, Vector4.One);
            Add(scene, MeshShape.Plane, Vector3.Zero, new Vector3(8, 1, 8), SurfacePattern.Checker, Vector4.One);
            var ramp = Add(scene, MeshShape.Custom, Vector3.Zero, Vector3.One, SurfacePattern.Stripes, Vector4.One);
            ramp.Mesh = new MeshData([Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
                [Vector2.Zero, Vector2.UnitX, Vector2.UnitY], [0, 2, 1]);
            ramp.PatternScale = 3f;
        });
        host.Load("Course");
    }

    [Fact]
    public void Merges_by_pattern_sidedness_and_patch_in_world_space()
    {
        var groups = new StaticBatcher(PrimitiveGeometry.For).Merge(renderers);
        Assert.Equal(4, groups.Count);
        var far = groups[(SurfacePattern.Checker, false, false, 6, -4)];
        Assert.Equal(24, far.VertexCount);
        var boxes = groups[(SurfacePattern.Checker, false, false, 0, 0)];
        Assert.Equal(48, boxes.VertexCount);
        Assert.Equal(72, boxes.Indices.Count);
        Assert.All(boxes.Positions.Take(24), p => Assert.InRange(p.X, 9f, 11f));
        Assert.All(boxes.Positions.Skip(24), p => Assert.InRange(p.Y, 4.5f, 5.5f));
        Assert.Equal(new Vector4(0, 1, 0, 1), boxes.Colors[30]);
        Assert.All(boxes.Indices.Skip(36), i => Assert.InRange(i, 24, 47));
    }

    [Fact]
    public void Bakes_pattern_coordinates_at_world_size()
    {
        var groups = new StaticBatcher(PrimitiveGeometry.For).Merge(renderers);
        var boxes = groups[(SurfacePattern.Checker, false, false, 0, 0)];
        var top = Enumerable.Range(0, 24).Where(i => boxes.Normals[i].Y > 0.9f).Select(i => boxes.Uvs[i]).ToList();
        Assert.Equal(4f, top.Max(u => u.Y) - top.Min(u => u.Y), 4);
        var ramp = groups[(SurfacePattern.Stripes, false, true, 0, 0)];
        Assert.Equal(new Vector2(3, 0), ramp.Uvs[1]);
    }

    [Fact]
    public void Pieces_placed_ahead_join_as_if_placed_now_and_one_moved_since_is_placed_again()
    {
        var now = new StaticBatcher(PrimitiveGeometry.For).Merge(renderers);
        var ahead = new StaticBatcher(PrimitiveGeometry.For);
        ahead.Anticipate(renderers);
        var early = ahead.Merge(renderers);
        Assert.Equal(now.Keys.Order(), early.Keys.Order());
        foreach (var (key, buffer) in now)
        {
            Assert.Equal(buffer.Positions, early[key].Positions);
            Assert.Equal(buffer.Uvs, early[key].Uvs);
            Assert.Equal(buffer.Indices, early[key].Indices);
        }

        renderers[1].Transform.LocalPosition = new Vector3(30, 7, 0);
        var moved = ahead.Merge(renderers)[(SurfacePattern.Checker, false, false, 0, 0)];
        Assert.All(moved.Positions.Skip(24), p => Assert.InRange(p.Y, 6.5f, 7.5f));
    }

    [Fact]
    public void The_rehearsal_needs_no_window() => StaticBatcher.Rehearse();

    private MeshRenderer Add(Platform.Scene.Scene scene, MeshShape shape, Vector3 position, Vector3 scale, SurfacePattern pattern, Vector4 colour)
    {
        var obj = scene.CreateObject(shape.ToString());
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        var r = obj.AddComponent<MeshRenderer>();
        (r.Shape, r.Pattern, r.Color, r.IsStatic) = (shape, pattern, colour, true);
        renderers.Add(r);
        return r;
    }
}
