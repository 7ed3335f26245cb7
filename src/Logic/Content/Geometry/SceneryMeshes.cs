/*
 * Builds five meshes of trackside scenery, all inside the constructor; afterwards the object only
 * hands out finished results. The road samples first set the course's bounds and fill a grid of
 * blocked cells, then trees, rocks, buildings and hills are added to shared mesh builders, which
 * are turned into meshes last. Trees, rocks and buildings look for a clear spot against that grid,
 * while hills stand in a ring around the course. One seeded random generator feeds every choice,
 * so the order and number of draws decide the whole scene.
 */
using System.Numerics;
using StuntDrive.Logic.Content.Model;
using StuntDrive.Platform.Rendering;

namespace StuntDrive.Logic.Content.Geometry;

/// <summary>Trees, rocks, buildings and hills around a course, placed from its seed and kept clear of the road.</summary>
public sealed class SceneryMeshes
{
    private const float Clearance = 16f;
    private const float Cell = 8f;
    private const float BehindStart = 40f;

    private readonly MeshBuilder trunks = new();
    private readonly MeshBuilder foliage = new();
    private readonly MeshBuilder rocks = new();
    private readonly MeshBuilder buildings = new();
    private readonly MeshBuilder hills = new();
    /// <summary>
    /// Grid cells near the road, filled before anything is placed. Props don't add their own cells,
    /// so they keep clear of the road but not of each other.
    /// </summary>
    private readonly HashSet<(int, int)> occupied = new();
    private readonly Random random;
    private readonly Vector3 min;
    private readonly Vector3 max;
    private readonly bool solidGround;

    public SceneryMeshes(TrackLayout layout, SceneryData scenery, HazardKind hazard)
    {
        random = new Random(scenery.Seed);
        solidGround = hazard == HazardKind.Water;
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        foreach (var s in layout.Samples)
        {
            min = Vector3.Min(min, s.Position);
            max = Vector3.Max(max, s.Position);
            MarkRoad(s);
        }
        var first = layout.Samples[0];
        // The track has no samples behind its start, so cells are also blocked 8, 16, 24, 32 and
        // 40 m back along the first sample's heading.
        for (var back = Cell; back <= BehindStart; back += Cell)
            MarkRoad(first with { Position = first.Position - first.Forward * back });
        for (var i = 0; i < scenery.Trees; i++) PlaceTree();
        for (var i = 0; i < scenery.Rocks; i++) PlaceRock();
        for (var i = 0; i < scenery.Buildings; i++) PlaceBuilding();
        for (var i = 0; i < scenery.Hills; i++) PlaceHill(i, scenery.Hills);
        Trunks = trunks.ToMesh();
        Foliage = foliage.ToMesh();
        Rocks = rocks.ToMesh();
        Buildings = buildings.ToMesh();
        Hills = hills.ToMesh();
    }

    public MeshData Trunks { get; }

    public MeshData Foliage { get; }

    public MeshData Rocks { get; }

    public MeshData Buildings { get; }

    public MeshData Hills { get; }

    public Vector3 Min => min;

    public Vector3 Max => max;

    /// <summary>
    /// Scenery stands at y 0 when the hazard is water and 6 m lower otherwise.
    /// </summary>
    private float GroundY => solidGround ? 0f : -6f;

    private void MarkRoad(TrackSample s)
    {
        var reach = s.Width * 0.5f + Clearance;
        // Half-cell steps keep the marked points 4 m apart. A 10 m road has a reach of 21, so x
        // runs from -21 to 19 and the far edge at 21 needs the separate call below.
        for (var x = -reach; x <= reach; x += Cell * 0.5f)
            occupied.Add(CellOf(s.Position + s.Right * x));
        occupied.Add(CellOf(s.Position + s.Right * reach));
        occupied.Add(CellOf(s.Position - s.Right * reach));
    }

    /// <summary>
    /// Floor rather than a plain cast, which rounds towards zero and would merge the cells on both
    /// sides of an axis: x = -3 belongs to cell -1, not 0.
    /// </summary>
    private static (int, int) CellOf(Vector3 p) => ((int)MathF.Floor(p.X / Cell), (int)MathF.Floor(p.Z / Cell));

    /// <summary>A spot within the course's area plus a margin whose footprint is clear of the road, or null after a few tries.</summary>
    private Vector3? FreeSpot(float margin, float radius)
    {
        for (var attempt = 0; attempt < 12; attempt++)
        {
            var p = new Vector3(
                Range(min.X - margin, max.X + margin), GroundY, Range(min.Z - margin, max.Z + margin));
            if (IsClear(p, radius)) return p;
        }
        // The caller then skips its prop, so the scenery's counts are upper limits.
        return null;
    }

    private bool IsClear(Vector3 p, float radius)
    {
        var (x0, z0) = CellOf(p - new Vector3(radius, 0f, radius));
        var (x1, z1) = CellOf(p + new Vector3(radius, 0f, radius));
        for (var x = x0; x <= x1; x++)
            for (var z = z0; z <= z1; z++)
                if (occupied.Contains((x, z))) return false;
        return true;
    }

    private void PlaceTree()
    {
        // Drawn before the spot because the footprint to test depends on it.
        var height = Range(5f, 10f);
        if (FreeSpot(60f, height * 0.3f) is not { } p) return;
        trunks.AddFrustum(p, 0.35f, 0.25f, height * 0.4f, 6);
        foliage.AddFrustum(p + Vector3.UnitY * height * 0.3f, height * 0.28f, 0f, height * 0.7f, 7);
    }

    private void PlaceRock()
    {
        var size = solidGround ? Range(1f, 4f) : Range(3f, 9f);
        if (FreeSpot(80f, size) is not { } p) return;
        var height = solidGround ? size * Range(0.5f, 1f) : Range(8f, 30f);
        var turn = Quaternion.CreateFromYawPitchRoll(Range(0f, MathF.Tau), Range(-0.2f, 0.2f), Range(-0.2f, 0.2f));
        // Raised by 0.4 of the height, not the half used for buildings, so the tilted rock sits
        // deeper.
        rocks.AddBox(p + Vector3.UnitY * (height * 0.4f), new Vector3(size, height, size * Range(0.7f, 1.3f)), turn);
    }

    private void PlaceBuilding()
    {
        var size = new Vector3(Range(8f, 18f), Range(8f, 40f), Range(8f, 18f));
        // Three quarters of the longer side covers the footprint at any turn: half a square's
        // diagonal is about 0.71 of its side.
        if (FreeSpot(120f, MathF.Max(size.X, size.Z) * 0.75f) is not { } p) return;
        buildings.AddBox(p + Vector3.UnitY * (size.Y * 0.5f),
            size, Quaternion.CreateFromAxisAngle(Vector3.UnitY, Range(0f, MathF.PI)));
    }

    private void PlaceHill(int i, int count)
    {
        var centre = (min + max) * 0.5f;
        var radius = MathF.Max(max.X - min.X, max.Z - min.Z) * 0.5f + Range(250f, 420f);
        // Each hill gets an equal slice of the circle and shifts within its first 60 percent: with
        // 6 hills, up to 36 of 60 degrees.
        var angle = MathF.Tau * (i + Range(0f, 0.6f)) / count;
        var p = new Vector3(centre.X + MathF.Cos(angle) * radius, GroundY - 2f, centre.Z + MathF.Sin(angle) * radius);
        hills.AddDome(p, Range(70f, 150f), Range(35f, 90f), 9);
    }

    /// <summary>
    /// Each call advances the shared generator, so an added or removed draw changes everything
    /// placed after it.
    /// </summary>
    private float Range(float from, float to) => from + (float)random.NextDouble() * (to - from);
}
