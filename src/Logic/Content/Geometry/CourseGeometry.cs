using System.Numerics;
using StuntDrive.Logic.Content.Model;
using StuntDrive.Platform.Maths;

namespace StuntDrive.Logic.Content.Geometry;

/// <summary>Everything generated from one course file: layout, meshes, fail-zone boxes, hazard surfaces and the bot's line.</summary>
public sealed class CourseGeometry
{
    private const float RiverMinWidth = 70f;
    private const float WorldMargin = 300f;
    private const float LineStep = 2f;
    private const float RiverBelowRoad = 0.7f;
    private const float BelowGroundTop = -3f;
    private const float OffGroundSpread = 3f;

    private CourseGeometry(CourseFile course)
    {
        Course = course;
        Layout = new TrackLayout(course);
        Road = new RoadMeshes(Layout, course.Look.Hazard);
        Scenery = new SceneryMeshes(Layout, course.Scenery, course.Look.Hazard);
        AddHazards();
        BuildRacingLine();
    }

    public CourseFile Course { get; }

    public TrackLayout Layout { get; }

    public RoadMeshes Road { get; }

    public SceneryMeshes Scenery { get; }

    public List<FailBox> FailBoxes { get; } = new();

    public List<HazardPlane> HazardPlanes { get; } = new();

    public Vector3[] LinePoints { get; private set; } = Array.Empty<Vector3>();

    public float[] LineSpeeds { get; private set; } = Array.Empty<float>();

    /// <summary>Per line point: it lies on the road between jumps (not on a ramp or over a gap), where a car that grips better may go faster.</summary>
    public bool[] LineGripped { get; private set; } = Array.Empty<bool>();

    /// <summary>The ground area the course covers, with a margin: the solid ground and the world-wide fail zone.</summary>
    public (Vector3 Center, Vector3 Size) World
    {
        get
        {
            var min = Scenery.Min - new Vector3(WorldMargin);
            var max = Scenery.Max + new Vector3(WorldMargin);
            return ((min + max) * 0.5f, max - min);
        }
    }

    public static CourseGeometry Build(CourseFile course) => new(course);

    private void AddHazards()
    {
        var (centre, size) = World;
        const float bottom = -90f;
        if (Course.Look.Hazard == HazardKind.Water)
        {
            for (var p = 0; p < Course.Track.Count; p++)
                if (Course.Track[p].Type == TrackPieceType.Gap) AddRiver(p);
            // A car driven off the edge of the solid ground drops into a wider zone below it.
            var under = new Vector3(size.X * OffGroundSpread, BelowGroundTop - bottom, size.Z * OffGroundSpread);
            FailBoxes.Add(new FailBox(centre with { Y = (BelowGroundTop + bottom) * 0.5f }, under));
            return;
        }
        var lowest = Layout.Samples.Min(s => s.Position.Y);
        var top = MathF.Min(lowest - 3f, 1f);
        FailBoxes.Add(new FailBox(new Vector3(centre.X, (top + bottom) * 0.5f, centre.Z), new Vector3(size.X, top - bottom, size.Z)));
        if (Course.Look.Hazard == HazardKind.Lava)
            HazardPlanes.Add(new HazardPlane(new Vector3(centre.X, 0.05f, centre.Z), size.X * 2f, size.Z * 2f, 0f));
    }

    /// <summary>A river across a gap: water to see, and a row of boxes that fit inside the gap along the road.</summary>
    private void AddRiver(int piece)
    {
        var gap = Course.Track[piece];
        var mid = Layout.At(Layout.PieceStart(piece) + gap.Length * 0.5f);
        var width = MathF.Max(RiverMinWidth, Layout.WidthOf(piece - 1) * 4f);
        HazardPlanes.Add(new HazardPlane(mid.Position with { Y = 0.04f }, width, gap.Length + 2f, mid.Heading));
        var h = mid.Heading * MathF.PI / 180f;
        var (sinH, cosH) = SimMath.SinCos(h);
        var side = gap.Length / (MathF.Abs(cosH) + MathF.Abs(sinH));
        var count = Math.Max(2, (int)MathF.Ceiling(width / side) + 1);
        // Up to a little below the lower road end, so a bridge across the gap stays clear of it.
        var road = MathF.Min(Layout.At(Layout.PieceStart(piece)).Position.Y, Layout.At(Layout.PieceStart(piece + 1)).Position.Y);
        var top = MathF.Max(road - RiverBelowRoad, 0.3f);
        const float bottom = -0.5f;
        var flatRight = new Vector3(cosH, 0f, -sinH);
        for (var k = 0; k < count; k++)
        {
            var across = -width * 0.5f + side * 0.5f + k * (width - side) / (count - 1);
            var centre = mid.Position + flatRight * across;
            FailBoxes.Add(new FailBox(centre with { Y = (top + bottom) * 0.5f }, new Vector3(side, top - bottom, side)));
        }
    }

    private void BuildRacingLine()
    {
        var line = Course.RacingLine;
        var count = (int)MathF.Floor(Layout.Length / LineStep) + 1;
        LinePoints = new Vector3[count];
        LineSpeeds = new float[count];
        LineGripped = new bool[count];
        var next = 0;
        for (var i = 0; i < count; i++)
        {
            var s = i * LineStep;
            while (next < line.Count && Layout.DistanceOf(line[next].Piece, line[next].At) <= s) next++;
            var (offset, speed) = Interpolate(line, next, s);
            var sample = Layout.At(s);
            LinePoints[i] = sample.Position + sample.Right * offset;
            LineSpeeds[i] = speed;
            LineGripped[i] = Course.Track[sample.Piece].Type is not (TrackPieceType.RampUp or TrackPieceType.RampDown or TrackPieceType.Gap);
        }
    }

    private (float Offset, float Speed) Interpolate(List<RacingPointData> line, int next, float s)
    {
        if (next == 0) return (line[0].Offset, line[0].Speed);
        if (next >= line.Count) return (line[^1].Offset, line[^1].Speed);
        var a = line[next - 1];
        var b = line[next];
        var sa = Layout.DistanceOf(a.Piece, a.At);
        var sb = Layout.DistanceOf(b.Piece, b.At);
        var t = sb > sa ? (s - sa) / (sb - sa) : 0f;
        return (a.Offset + (b.Offset - a.Offset) * t, a.Speed + (b.Speed - a.Speed) * t);
    }
}
