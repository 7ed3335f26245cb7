using System.Numerics;
using System.Runtime.CompilerServices;

namespace StuntDrive.Desktop.Rendering;

/// <summary>
/// Ambient occlusion baked into the static pieces' vertex colours as a level is built: a vertex where two faces
/// meet in a hollow (a kerb at the foot of a rail, a rail's face over the road, a slab over a pillar) and the foot
/// of an upright face standing on the ground (the height 0) are darkened, so corners read at every graphics level for nothing
/// per frame. Only faces small enough for the darkening to stay near the corner take it (a vertex's colour spreads
/// over its whole triangle); glowing pieces take none.
/// </summary>
public static class BakedOcclusion
{
    /// <summary>How far from a hollow its shade reaches, metres.</summary>
    public const float Reach = 0.3f;

    /// <summary>The shade at the deepest hollow (a right-angled corner is half as deep) and at the foot of a face on the ground.</summary>
    public const float Deepest = 0.4f;
    public const float OnGround = 0.68f;

    /// <summary>The longest edge of a triangle whose vertices may take the shade, metres.</summary>
    public const float LargestFace = 2.5f;

    /// <summary>The pieces with their vertices' shades (1: open, less: hidden).</summary>
    public static List<(StaticLook Look, PlacedGeometry Geometry)> Bake(IEnumerable<(StaticLook Look, PlacedGeometry Geometry)> source)
    {
        var pieces = source.ToList();
        var faces = new Faces[pieces.Count];
        var grid = new Grid(pieces.Sum(static p => p.Look.Emissive ? 0 : p.Geometry.Positions.Length));
        for (var p = 0; p < pieces.Count; p++)
        {
            if (pieces[p].Look.Emissive) continue;
            faces[p] = Faces.Of(pieces[p].Geometry);
            var positions = pieces[p].Geometry.Positions;
            for (var v = 0; v < positions.Length; v++) grid.Add(positions[v], p, v);
        }
        var shades = new float[pieces.Count][];
        Parallel.For(0, pieces.Count, p =>
        {
            if (pieces[p].Look.Emissive) return;
            var shade = new float[pieces[p].Geometry.Positions.Length];
            for (var v = 0; v < shade.Length; v++) shade[v] = Shade(pieces, faces, grid, p, v);
            shades[p] = shade;
        });
        var baked = new List<(StaticLook, PlacedGeometry)>(pieces.Count);
        for (var p = 0; p < pieces.Count; p++)
            baked.Add(shades[p] is { } shade ? (pieces[p].Look, pieces[p].Geometry with { Shade = shade }) : pieces[p]);
        return baked;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Shade(List<(StaticLook Look, PlacedGeometry Geometry)> pieces, Faces[] faces, Grid grid, int piece, int vertex)
    {
        var here = faces[piece];
        var g = pieces[piece].Geometry;
        var (p, n, c) = (g.Positions[vertex], g.Normals[vertex], here.Centre[vertex]);
        var footOnGround = MathF.Abs(p.Y) < 0.05f && MathF.Abs(n.Y) < 0.5f && c.Y > p.Y + 0.05f;
        var ground = footOnGround ? OnGround : 1f;
        if (here.Extent[vertex] > LargestFace) return ground;
        var hollow = 0f;
        var (low, high) = (Grid.Cell(p - new Vector3(Reach)), Grid.Cell(p + new Vector3(Reach)));
        for (var x = low.X; x <= high.X; x++)
            for (var y = low.Y; y <= high.Y; y++)
                for (var z = low.Z; z <= high.Z; z++)
                    for (var e = grid.First(x, y, z); e >= 0; e = grid.Next[e])
                    {
                        var (op, ov) = (grid.Piece[e], grid.Vertex[e]);
                        var other = pieces[op].Geometry;
                        var (q, m) = (other.Positions[ov], other.Normals[ov]);
                        var distance = Vector3.Distance(p, q);
                        var facing = Vector3.Dot(n, m);
                        if (distance > Reach || facing > 0.9f) continue;
                        // A hollow: each face stands in front of the other (a ridge has each behind the other).
                        if (Vector3.Dot(faces[op].Centre[ov] - p, n) <= 0.02f || Vector3.Dot(c - q, m) <= 0.02f) continue;
                        hollow = MathF.Max(hollow, (1f - distance / Reach) * (1f - facing) * 0.5f);
                    }
        return ground * (1f - (1f - Deepest) * MathF.Min(1f, hollow));
    }

    /// <summary>Every vertex by the cube of space it lies in (cubes twice the reach wide, so a vertex's neighbours lie in at most eight).</summary>
    private sealed class Grid(int capacity)
    {
        private readonly Dictionary<long, int> heads = new(capacity);
        private int count;

        public int[] Next { get; } = new int[capacity];

        public int[] Piece { get; } = new int[capacity];

        public int[] Vertex { get; } = new int[capacity];

        public void Add(Vector3 at, int piece, int vertex)
        {
            var cell = Cell(at);
            var key = Key(cell.X, cell.Y, cell.Z);
            (Piece[count], Vertex[count]) = (piece, vertex);
            Next[count] = heads.TryGetValue(key, out var head) ? head : -1;
            heads[key] = count++;
        }

        /// <summary>The last vertex added in a cube (the others follow through <see cref="Next"/>), or -1.</summary>
        public int First(int x, int y, int z) => heads.TryGetValue(Key(x, y, z), out var head) ? head : -1;

        public static (int X, int Y, int Z) Cell(Vector3 p) =>
            ((int)MathF.Floor(p.X / (2f * Reach)), (int)MathF.Floor(p.Y / (2f * Reach)), (int)MathF.Floor(p.Z / (2f * Reach)));

        private static long Key(int x, int y, int z) => ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (uint)(z & 0x1FFFFF);
    }

    /// <summary>For each vertex of a piece, the middle of the faces it belongs to and the longest edge among them.</summary>
    private readonly record struct Faces(Vector3[] Centre, float[] Extent)
    {
        public static Faces Of(PlacedGeometry g)
        {
            var centre = new Vector3[g.Positions.Length];
            var extent = new float[g.Positions.Length];
            var uses = new int[g.Positions.Length];
            for (var t = 0; t + 2 < g.Indices.Length; t += 3)
            {
                var (a, b, c) = (g.Indices[t], g.Indices[t + 1], g.Indices[t + 2]);
                var (pa, pb, pc) = (g.Positions[a], g.Positions[b], g.Positions[c]);
                var middle = (pa + pb + pc) / 3f;
                var longest = MathF.Max(Vector3.Distance(pa, pb), MathF.Max(Vector3.Distance(pb, pc), Vector3.Distance(pc, pa)));
                foreach (var v in (ReadOnlySpan<int>)[a, b, c])
                {
                    centre[v] += middle;
                    extent[v] = MathF.Max(extent[v], longest);
                    uses[v]++;
                }
            }
            for (var v = 0; v < centre.Length; v++)
                if (uses[v] > 0) centre[v] /= uses[v];
                else extent[v] = float.MaxValue;
            return new Faces(centre, extent);
        }
    }
}
