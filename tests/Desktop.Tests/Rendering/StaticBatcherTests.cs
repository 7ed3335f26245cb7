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
            Add(scene, MeshShape.Box, new Vector3(10, 0, 10), new Vector3(2, 1, 4), SurfacePattern.Checker, new Vector4(1, 0, 0, 1));
            Add(scene, MeshShape.Box, new Vector3(30, 5, 10), Vector3.One, SurfacePattern.Checker, new Vector4(0, 1, 0, 1));
            Add(scene, MeshShape.Box, new Vector3(2000, 0, -300), Vector3.One, SurfacePattern.Checker, Vector4.One);
            Add(scene, MeshShape.Plane, new Vector3(20, 0, 20), new Vector3(8, 1, 8), SurfacePattern.Checker, Vector4.One);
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
        var far = groups[Key(SurfacePattern.Checker, false, 1, -1)];
        Assert.Equal(24, far.VertexCount);
        var boxes = groups[Key(SurfacePattern.Checker, false, 0, 0)];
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
        var boxes = groups[Key(SurfacePattern.Checker, false, 0, 0)];
        var top = Enumerable.Range(0, 24).Where(i => boxes.Normals[i].Y > 0.9f).Select(i => boxes.Uvs[i]).ToList();
        Assert.Equal(4f, top.Max(u => u.Y) - top.Min(u => u.Y), 4);
        var ramp = groups[Key(SurfacePattern.Stripes, true, 0, 0)];
        Assert.Equal(new Vector2(3, 0), ramp.Uvs[ramp.Positions.IndexOf(Vector3.UnitX)]);
    }

    [Fact]
    public void Pieces_placed_ahead_join_as_if_placed_now_and_one_moved_since_is_placed_again()
    {
        var now = new StaticBatcher(PrimitiveGeometry.For).Merge(renderers);
        var ahead = new StaticBatcher(PrimitiveGeometry.For);
        ahead.Anticipate(renderers);
        var early = ahead.Merge(renderers);
        Assert.Equal(now.Keys.ToHashSet(), early.Keys.ToHashSet());
        foreach (var (key, buffer) in now)
        {
            Assert.Equal(buffer.Positions, early[key].Positions);
            Assert.Equal(buffer.Uvs, early[key].Uvs);
            Assert.Equal(buffer.Indices, early[key].Indices);
        }

        renderers[1].Transform.LocalPosition = new Vector3(30, 7, 10);
        var moved = ahead.Merge(renderers)[Key(SurfacePattern.Checker, false, 0, 0)];
        Assert.All(moved.Positions.Skip(24), p => Assert.InRange(p.Y, 6.5f, 7.5f));
    }

    [Fact]
    public void A_long_mesh_falls_into_patches_by_triangle_each_small_enough_to_be_culled()
    {
        var road = Road(3000f, 3000);
        renderers.Clear();
        renderers.Add(road);
        var groups = new StaticBatcher(PrimitiveGeometry.For).Merge(renderers);
        Assert.Equal(2 * 3000, groups.Values.Sum(g => g.Indices.Count / 3));
        Assert.True(groups.Count > 2);
        foreach (var (key, g) in groups)
        {
            Assert.True(g.Indices.Count / 3 <= StaticBatcher.PatchTriangles || key.PatchSize == StaticBatcher.SmallestPatch);
            Assert.All(g.Positions, p => Assert.InRange(p.Z, key.PatchZ * key.PatchSize - 1f, (key.PatchZ + 1) * key.PatchSize + 1f));
        }
    }

    [Fact]
    public async Task Batches_packed_while_the_scene_was_built_stand_for_it_until_a_renderer_moves()
    {
        var batcher = new StaticBatcher(PrimitiveGeometry.For);
        batcher.Anticipate(renderers);
        var ahead = await batcher.Prepare(renderers);
        Assert.Equal(new StaticBatcher(PrimitiveGeometry.For).Merge(renderers).Count, ahead.Count);
        Assert.Contains(ahead, b => b.Max.Y is > 5.4f and < 5.6f);

        renderers[1].Transform.LocalPosition = new Vector3(30, 7, 10);
        var again = await batcher.Prepare(renderers);
        Assert.DoesNotContain(again, b => b.Max.Y is > 5.4f and < 5.6f);
        Assert.Contains(again, b => b.Max.Y is > 7.4f and < 7.6f);
        foreach (var batch in ahead.Concat(again)) MeshUploader.Release(batch.Meshes);
    }

    [Fact]
    public void The_rehearsal_needs_no_window() => StaticBatcher.Rehearse();

    private static BatchKey Key(SurfacePattern pattern, bool doubleSided, int x, int z) =>
        new(pattern, false, doubleSided, x, z, StaticBatcher.LargestPatch);

    /// <summary>A flat strip along +Z, one quad a metre.</summary>
    private static MeshRenderer Road(float length, int quads)
    {
        var host = new HeadlessHost();
        MeshRenderer? road = null;
        host.Engine.Scenes.Register("Road", scene =>
        {
            var positions = new List<Vector3>();
            var indices = new List<int>();
            for (var i = 0; i <= quads; i++)
            {
                positions.Add(new Vector3(-4, 0, i * length / quads));
                positions.Add(new Vector3(4, 0, i * length / quads));
            }
            for (var i = 0; i < quads; i++) indices.AddRange([2 * i, 2 * i + 2, 2 * i + 1, 2 * i + 1, 2 * i + 2, 2 * i + 3]);
            var normals = Enumerable.Repeat(Vector3.UnitY, positions.Count).ToArray();
            road = scene.CreateObject("Road").AddComponent<MeshRenderer>();
            (road.Shape, road.Mesh, road.IsStatic) = (MeshShape.Custom, new MeshData([.. positions], normals, new Vector2[positions.Count], [.. indices]), true);
        });
        host.Load("Road");
        return road!;
    }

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
