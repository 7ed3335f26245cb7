using System.Numerics;
using System.Runtime.CompilerServices;

namespace StuntDrive.Desktop.Rendering;

/// <summary>
/// Sorts the triangles of placed pieces of one batch kind into square patches: each triangle goes to the patch its
/// centre lies in, a patch starting <see cref="StaticBatcher.LargestPatch"/> wide and split in four while it holds
/// more than <see cref="StaticBatcher.PatchTriangles"/> triangles, down to <see cref="StaticBatcher.SmallestPatch"/>.
/// Only triangle numbers move while patches split; each final patch's vertices are copied once, each vertex once per
/// patch that uses it, so a long course is sorted without piling up garbage.
/// </summary>
public sealed class PatchSplitter
{
    private readonly BatchKey kind;
    private readonly IReadOnlyList<(StaticLook Look, PlacedGeometry Geometry)> pieces;
    private readonly Dictionary<BatchKey, GeometryBuffer> output;
    private readonly int[] owner;
    private readonly int[] corner;
    private readonly Vector2[] centre;
    private readonly int[] scratch;
    private readonly int[][] copiedAs;
    private readonly int[][] copiedFor;
    private int patchNumber;

    private PatchSplitter(BatchKey kind, IReadOnlyList<(StaticLook Look, PlacedGeometry Geometry)> pieces, Dictionary<BatchKey, GeometryBuffer> output)
    {
        this.kind = kind;
        this.pieces = pieces;
        this.output = output;
        var triangles = pieces.Sum(p => p.Geometry.Indices.Length / 3);
        owner = new int[triangles];
        corner = new int[triangles];
        centre = new Vector2[triangles];
        scratch = new int[triangles];
        copiedAs = pieces.Select(p => new int[p.Geometry.Positions.Length]).ToArray();
        copiedFor = pieces.Select(p => new int[p.Geometry.Positions.Length]).ToArray();
    }

    /// <summary>Adds the patches of these pieces (all of the kind's pattern, lighting and sidedness) to <paramref name="output"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Split(BatchKey kind, IReadOnlyList<(StaticLook Look, PlacedGeometry Geometry)> pieces, Dictionary<BatchKey, GeometryBuffer> output)
    {
        var splitter = new PatchSplitter(kind, pieces, output);
        var largest = new Dictionary<(int X, int Z), List<int>>();
        var t = 0;
        for (var p = 0; p < pieces.Count; p++)
        {
            var g = pieces[p].Geometry;
            for (var c = 0; c + 2 < g.Indices.Length; c += 3, t++)
            {
                var middle = (g.Positions[g.Indices[c]] + g.Positions[g.Indices[c + 1]] + g.Positions[g.Indices[c + 2]]) / 3f;
                (splitter.owner[t], splitter.corner[t], splitter.centre[t]) = (p, c, new Vector2(middle.X, middle.Z));
                var cell = Cell(splitter.centre[t], StaticBatcher.LargestPatch);
                if (!largest.TryGetValue(cell, out var members)) largest[cell] = members = new List<int>();
                members.Add(t);
            }
        }
        foreach (var (cell, members) in largest)
            splitter.Divide(members.ToArray(), 0, members.Count, cell.X, cell.Z, StaticBatcher.LargestPatch);
    }

    /// <summary>Keeps the triangles ids[from..from+count) as one patch, or sorts them into its quarters and looks at each.</summary>
    private void Divide(int[] ids, int from, int count, int x, int z, int size)
    {
        if (count <= StaticBatcher.PatchTriangles || size <= StaticBatcher.SmallestPatch)
        {
            Keep(ids, from, count, kind with { PatchX = x, PatchZ = z, PatchSize = size });
            return;
        }
        var half = size / 2;
        Span<int> starts = stackalloc int[5];
        for (var i = from; i < from + count; i++) starts[Quarter(ids[i], x, z, half) + 1]++;
        for (var q = 1; q < 5; q++) starts[q] += starts[q - 1];
        Span<int> next = stackalloc int[4];
        starts[..4].CopyTo(next);
        for (var i = from; i < from + count; i++) scratch[from + next[Quarter(ids[i], x, z, half)]++] = ids[i];
        Array.Copy(scratch, from, ids, from, count);
        for (var q = 0; q < 4; q++)
            if (starts[q + 1] > starts[q])
                Divide(ids, from + starts[q], starts[q + 1] - starts[q], 2 * x + (q & 1), 2 * z + (q >> 1), half);
    }

    /// <summary>Which quarter (0 to 3: x then z halves) of the patch at (x, z) twice <paramref name="half"/> wide a triangle lies in.</summary>
    private int Quarter(int triangle, int x, int z, int half)
    {
        var (cx, cz) = Cell(centre[triangle], half);
        return Math.Clamp(cx - 2 * x, 0, 1) + 2 * Math.Clamp(cz - 2 * z, 0, 1);
    }

    private void Keep(int[] ids, int from, int count, BatchKey key)
    {
        var number = ++patchNumber;
        var into = new GeometryBuffer();
        into.Reserve(3 * count, 3 * count);
        for (var i = from; i < from + count; i++)
        {
            var p = owner[ids[i]];
            var (look, g) = pieces[p];
            var (copied, copiedHere) = (copiedAs[p], copiedFor[p]);
            for (var k = 0; k < 3; k++)
            {
                var v = g.Indices[corner[ids[i]] + k];
                if (copiedHere[v] != number)
                {
                    copiedHere[v] = number;
                    copied[v] = into.AddVertex(g.Positions[v], g.Normals[v], g.Uvs[v]);
                    into.Colors.Add(g.ColourOf(v, look.Colour));
                }
                into.Indices.Add(copied[v]);
            }
        }
        output[key] = into;
    }

    private static (int X, int Z) Cell(Vector2 at, int size) => ((int)MathF.Floor(at.X / size), (int)MathF.Floor(at.Y / size));
}
