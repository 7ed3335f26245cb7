using System.Numerics;
using StuntDrive.Logic.Content.Model;
using StuntDrive.Platform.Maths;
using StuntDrive.Platform.Rendering;

namespace StuntDrive.Logic.Content.Geometry;

/// <summary>
/// The road of a course as meshes: surfaces by kind, kerbs, edges and slab, rails and pillars, and one
/// collision mesh of everything a wheel may touch (one mesh, so no lip between pieces snags a wheel). The collision
/// mesh joins the metre-long strips of a stretch that runs on flat and straight into one long strip (the same
/// surface in far fewer triangles, so a body on it meets fewer of them).
/// </summary>
public sealed class RoadMeshes
{
    private const float KerbWidth = 0.7f;
    private const float SlabThickness = 0.8f;
    private const float RailHeight = 0.9f;
    private const float RailThickness = 0.35f;
    private const float PillarSpacing = 16f;
    private const float VoidDepth = 60f;
    private const float GantryHeight = 6.5f;
    private const float GantryBeamHeight = 0.8f;

    /// <summary>The road surface's texture coordinate across its whole width: one repeat at the road's pattern scale.</summary>
    public const float RoadAcross = 4f;

    /// <summary>The longest collision strip, metres.</summary>
    private const float LongestStrip = 32f;

    /// <summary>How far a sample may stand off the line of a straight stretch and still be on it, metres.</summary>
    private const float OnTheLine = 1e-3f;

    /// <summary>Where the start line and its gantry stand, just ahead of the vehicle's start point.</summary>
    private const float StartLineDistance = 10f;

    /// <summary>How far along the course the start gantry's beam stands, and its half depth along the road.</summary>
    public const float StartGantryDistance = StartLineDistance + 0.75f;
    public const float StartGantryHalfDepth = 0.75f;

    /// <summary>The underside of the start gantry's beam, above the road.</summary>
    public const float StartGantryUnderside = GantryHeight - GantryBeamHeight * 0.5f;

    private readonly MeshBuilder road = new();
    private readonly MeshBuilder ramp = new();
    private readonly MeshBuilder beam = new();
    private readonly MeshBuilder kerbs = new();
    private readonly MeshBuilder sides = new();
    private readonly MeshBuilder rails = new();
    private readonly MeshBuilder pillars = new();
    private readonly MeshBuilder startLine = new();
    private readonly MeshBuilder collision = new();
    private static readonly float[] RailSides = { -1f, 1f };
    private readonly HazardKind hazard;
    private (TrackSample From, TrackSample To)? strip;

    public RoadMeshes(TrackLayout layout, HazardKind hazard)
    {
        this.hazard = hazard;
        var samples = layout.Samples;
        var nextPillar = 0f;
        for (var i = 0; i + 1 < samples.Count; i++)
        {
            var a = samples[i];
            var b = samples[i + 1];
            if (!b.HasRoad) continue;
            AddSegment(a, b);
            // Pillars hold up slabs; low road on solid ground stands on its own embankment.
            if (a.Distance >= nextPillar && HeightAboveGround(a) > SlabThickness + 1f && SideDepth(a) <= SlabThickness)
            {
                AddPillar(a);
                nextPillar = a.Distance + PillarSpacing;
            }
        }
        EndStrip();
        AddStartLine(layout);
        Road = road.ToMesh();
        Ramp = ramp.ToMesh();
        Beam = beam.ToMesh();
        Kerbs = kerbs.ToMesh();
        Sides = sides.ToMesh();
        Rails = rails.ToMesh();
        Pillars = pillars.ToMesh();
        Collision = collision.ToMesh();
        StartLine = startLine.ToMesh();
    }

    public MeshData Road { get; }

    public MeshData Ramp { get; }

    public MeshData Beam { get; }

    public MeshData Kerbs { get; }

    public MeshData Sides { get; }

    public MeshData Rails { get; }

    public MeshData Pillars { get; }

    public MeshData Collision { get; }

    /// <summary>The chequered strip across the road at the start.</summary>
    public MeshData StartLine { get; }

    private static float HeightAboveGround(TrackSample s) => s.Position.Y;

    /// <summary>Solid ground courses keep low road on an embankment down to the ground; raised road is a slab on pillars.</summary>
    private float SideDepth(TrackSample s) =>
        hazard == HazardKind.Water && HeightAboveGround(s) < 6f ? HeightAboveGround(s) + 0.2f : SlabThickness;

    private void AddSegment(TrackSample a, TrackSample b)
    {
        var half = b.Width * 0.5f;
        var surface = b.Surface switch
        {
            SurfaceKind.Ramp => ramp,
            SurfaceKind.Beam => beam,
            _ => road,
        };
        Ribbon(surface, a, b, -half, 0f, half, 0f, surface == road ? RoadAcross : null);
        ExtendStrip(a, b);
        if (b.Surface != SurfaceKind.Beam)
        {
            var kerb = MathF.Min(KerbWidth, b.Width * 0.08f);
            Ribbon(kerbs, a, b, -half, 0.02f, -half + kerb, 0.02f);
            Ribbon(kerbs, a, b, half - kerb, 0.02f, half, 0.02f);
        }
        var depthA = SideDepth(a);
        var depthB = SideDepth(b);
        SideRibbon(a, b, half, depthA, depthB);
        SideRibbon(a, b, -half, depthA, depthB);
        if (b.Rails) AddRails(a, b, half);
    }

    /// <summary>An edge face from the road's top down (right edge top to bottom, left edge bottom to top: both face outwards).</summary>
    private void SideRibbon(TrackSample a, TrackSample b, float lateral, float depthA, float depthB)
    {
        var topA = Point(a, lateral, 0f);
        var topB = Point(b, lateral, 0f);
        var lowA = topA - Vector3.UnitY * depthA;
        var lowB = topB - Vector3.UnitY * depthB;
        var length = b.Distance - a.Distance;
        if (lateral > 0f) Quad(sides, topA, topB, lowB, lowA, a.Distance, length, depthA);
        else Quad(sides, lowA, lowB, topB, topA, a.Distance, length, depthA);
        if (lateral < 0f || depthA > SlabThickness + 0.01f) return;
        // The underside of a slab, right edge to left edge so it faces down.
        var farA = Point(a, -lateral, 0f) - Vector3.UnitY * depthA;
        var farB = Point(b, -lateral, 0f) - Vector3.UnitY * depthB;
        Quad(sides, lowA, lowB, farB, farA, a.Distance, length, 2f * lateral);
    }

    private void AddRails(TrackSample a, TrackSample b, float half)
    {
        foreach (var side in RailSides)
        {
            var inner = side * half;
            var outer = side * (half + RailThickness);
            var (l0, l1) = side > 0f ? (inner, outer) : (outer, inner);
            Ribbon(rails, a, b, l0, RailHeight, l1, RailHeight);
            if (side > 0f)
            {
                Ribbon(rails, a, b, inner, 0f, inner, RailHeight);
                Ribbon(rails, a, b, outer, RailHeight, outer, -0.3f);
            }
            else
            {
                Ribbon(rails, a, b, inner, RailHeight, inner, 0f);
                Ribbon(rails, a, b, outer, -0.3f, outer, RailHeight);
            }
        }
    }

    /// <summary>The segment joins the collision strip under way when it carries it on along the same flat line; else the strip ends and a new one starts.</summary>
    private void ExtendStrip(TrackSample a, TrackSample b)
    {
        if (strip is { } s && s.To.Distance == a.Distance && Continues(s.From, s.To, b))
        {
            strip = (s.From, b);
            return;
        }
        EndStrip();
        strip = (a, b);
    }

    private static bool Continues(TrackSample from, TrackSample to, TrackSample next)
    {
        if (next.Distance - from.Distance > LongestStrip || next.Width != from.Width || next.Rails != from.Rails) return false;
        if (!Same(next.Right, from.Right) || !Same(next.Up, from.Up) || !Same(to.Right, from.Right) || !Same(to.Up, from.Up)) return false;
        var along = Vector3.Normalize(to.Position - from.Position);
        var off = next.Position - from.Position;
        return (off - along * Vector3.Dot(off, along)).LengthSquared() <= OnTheLine * OnTheLine;
    }

    private static bool Same(Vector3 u, Vector3 v) => Vector3.DistanceSquared(u, v) <= 1e-10f;

    /// <summary>The collision strip under way goes into the mesh: the road's top and, where it has them, the rails' inner faces.</summary>
    private void EndStrip()
    {
        if (strip is not var (a, b)) return;
        strip = null;
        var half = b.Width * 0.5f;
        Ribbon(collision, a, b, -half, 0f, half, 0f);
        if (!b.Rails) return;
        Ribbon(collision, a, b, half, 0f, half, RailHeight);
        Ribbon(collision, a, b, -half, RailHeight, -half, 0f);
    }

    /// <summary>A chequered line across the road just ahead of the start point, under a gantry.</summary>
    private void AddStartLine(TrackLayout layout)
    {
        var a = layout.At(StartLineDistance);
        var b = layout.At(StartLineDistance + 1.5f);
        var half = b.Width * 0.5f;
        Ribbon(startLine, a, b, -half, 0.03f, half, 0.03f);
        var turn = SimMath.AxisAngle(Vector3.UnitY, a.Heading * MathF.PI / 180f);
        var centre = (a.Position + b.Position) * 0.5f;
        var ground = hazard == HazardKind.Water ? -centre.Y : -SlabThickness;
        foreach (var side in RailSides)
        {
            var foot = centre + a.Right * (side * (half + 0.6f));
            sides.AddBox(foot + Vector3.UnitY * ((GantryHeight + ground) * 0.5f), new Vector3(0.6f, GantryHeight - ground, 0.6f), turn);
        }
        sides.AddBox(centre + Vector3.UnitY * GantryHeight, new Vector3(b.Width + 1.8f, GantryBeamHeight, 0.6f), turn);
    }

    private void AddPillar(TrackSample s)
    {
        var bottom = hazard == HazardKind.Void ? -VoidDepth : 0f;
        var top = s.Position.Y - SlabThickness;
        if (top - bottom < 0.5f) return;
        var size = MathF.Min(1.3f, s.Width * 0.2f);
        var offsets = s.Width > 8f ? new[] { -s.Width * 0.3f, s.Width * 0.3f } : new[] { 0f };
        foreach (var offset in offsets)
        {
            var centre = s.Position + s.Right * offset;
            centre.Y = (top + bottom) * 0.5f;
            pillars.AddBox(centre, new Vector3(size, top - bottom, size),
                SimMath.AxisAngle(Vector3.UnitY, s.Heading * MathF.PI / 180f));
        }
    }

    /// <summary>
    /// A strip along the segment between two points of the road's cross-section (facing left of the way from the
    /// first to the second); its texture runs across in metres, or over <paramref name="across"/> whatever its width.
    /// </summary>
    private static void Ribbon(MeshBuilder into, TrackSample a, TrackSample b, float lat0, float up0, float lat1, float up1, float? across = null)
    {
        var a0 = Point(a, lat0, up0);
        var a1 = Point(a, lat1, up1);
        var b0 = Point(b, lat0, up0);
        var b1 = Point(b, lat1, up1);
        Quad(into, a0, b0, b1, a1, a.Distance, b.Distance - a.Distance, across ?? MathF.Abs(lat1 - lat0) + MathF.Abs(up1 - up0));
    }

    private static Vector3 Point(TrackSample s, float lateral, float up) =>
        s.Position + s.Right * lateral + s.Up * up;

    private static void Quad(MeshBuilder into, Vector3 a, Vector3 b, Vector3 c, Vector3 d, float along, float length, float across)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() < 1e-10f) normal = Vector3.Cross(c - a, d - a);
        if (normal.LengthSquared() < 1e-10f) return;
        normal = Vector3.Normalize(normal);
        var i = into.AddVertex(a, normal, new Vector2(0f, along));
        into.AddVertex(b, normal, new Vector2(0f, along + length));
        into.AddVertex(c, normal, new Vector2(across, along + length));
        into.AddVertex(d, normal, new Vector2(across, along));
        if (Vector3.Cross(b - a, c - a).LengthSquared() >= 1e-10f) into.AddTriangle(i, i + 1, i + 2);
        if (Vector3.Cross(c - a, d - a).LengthSquared() >= 1e-10f) into.AddTriangle(i, i + 2, i + 3);
    }
}
