using System.Globalization;
using StuntDrive.Logic.Content.Geometry;
using StuntDrive.Logic.Content.Model;

namespace StuntDrive.Logic.Content.Loading;

/// <summary>
/// What makes a course whose values are each in range still impossible to drive, found from its laid-out track
/// before anyone drives it: a gate or checkpoint off the road, out of reach above it, in a gap, behind the start
/// or out of order; a checkpoint past the finish; triggers that overlap where that breaks play; and a clock too
/// short for the course's own racing line.
/// </summary>
public sealed class CourseDrivability
{
    /// <summary>The highest a gate or checkpoint may stand above the road and still be driven through.</summary>
    public const float MaxReachHeight = 2f;

    private readonly CourseFile course;
    private readonly CourseErrors errors;
    private readonly TrackLayout layout;

    private CourseDrivability(CourseFile course, CourseErrors errors)
    {
        this.course = course;
        this.errors = errors;
        layout = new TrackLayout(course);
    }

    /// <summary>Checks a course whose fields are all valid, adding what is wrong to its errors.</summary>
    public static void Check(CourseFile course, CourseErrors errors) => new CourseDrivability(course, errors).Run();

    private const float StartAt = TrackLayout.StartDistance;

    private void Run()
    {
        CheckDestinations();
        CheckCheckpoints();
        CheckDangerZones();
        CheckClock();
    }

    private void CheckDestinations()
    {
        var before = StartAt;
        for (var k = 0; k < course.Destinations.Count; k++)
        {
            var at = $"destinations[{Number(k)}].place";
            var place = course.Destinations[k].Place;
            RequireOnRoad(at, place, "gate");
            var distance = Distance(place);
            if (k == 0) errors.Require(distance > before, at, $"the first gate lies behind the start, {Metres(StartAt)} m into the first piece.");
            else
            {
                errors.Require(distance > before, at, $"lies before destinations[{Number(k - 1)}] along the track; the gates are reached in order.");
                var previous = course.Destinations[k - 1].Place;
                errors.Require(!Overlap(TriggerBox.Gate(WidthAt(previous)), previous, TriggerBox.Gate(WidthAt(place)), place), at,
                    $"its gate overlaps the gate of destinations[{Number(k - 1)}], so both would be reached at once.");
            }
            before = MathF.Max(before, distance);
        }
    }

    private void CheckCheckpoints()
    {
        var finish = course.Destinations.Count > 0 ? Distance(course.Destinations[^1].Place) : 0f;
        for (var k = 0; k < course.Checkpoints.Count; k++)
        {
            var at = $"checkpoints[{Number(k)}]";
            var place = course.Checkpoints[k];
            RequireOnRoad(at, place, "checkpoint");
            var distance = Distance(place);
            errors.Require(distance > StartAt, at, $"lies behind the start, {Metres(StartAt)} m into the first piece, where no car passes it.");
            errors.Require(distance < finish, at, "lies past the last destination, where the level is already complete.");
        }
    }

    /// <summary>Leaving one of two overlapping zones would stop the hazard sound while the car is still in the other.</summary>
    private void CheckDangerZones()
    {
        var zones = course.DangerZones;
        for (var k = 1; k < zones.Count; k++)
            for (var j = 0; j < k; j++)
            {
                var box = TriggerBox.DangerZone(WidthAt(zones[k].Place), zones[k].Length);
                var other = TriggerBox.DangerZone(WidthAt(zones[j].Place), zones[j].Length);
                errors.Require(!Overlap(other, OnRoad(zones[j].Place), box, OnRoad(zones[k].Place)), $"dangerZones[{Number(k)}]",
                    $"overlaps dangerZones[{Number(j)}]: leaving one would stop the hazard sound inside the other.");
            }
    }

    /// <summary>The course's own racing line, driven at its own speeds from the start to the last gate, must fit the clock.</summary>
    private void CheckClock()
    {
        if (course.Destinations.Count == 0 || course.RacingLine.Count == 0) return;
        var level = course.Level;
        var needed = LineSeconds(StartAt, Distance(course.Destinations[^1].Place)) + (level.IsStartDelay ? level.StartDelayTime : 0f);
        errors.Require(needed < level.TotalTime, "level.totalTime",
            $"the racing line at its own speeds takes {Seconds(needed)} s from the start to the last gate, more than the clock's {Seconds(level.TotalTime)} s.");
    }

    private void RequireOnRoad(string at, TrackPlace place, string what)
    {
        var piece = course.Track[place.Piece];
        errors.Require(piece.Type != TrackPieceType.Gap, at + ".piece", $"piece {Number(place.Piece)} is a gap: a {what} stands on the road.");
        var half = layout.WidthOf(place.Piece) * 0.5f;
        errors.Require(MathF.Abs(place.Offset) <= half, at + ".offset", $"the {what} stands off the road: at most {Metres(half)} m from its middle here.");
        errors.Require(place.Height <= MaxReachHeight, at + ".height", $"the {what} floats out of reach: at most {Metres(MaxReachHeight)} m above the road.");
    }

    /// <summary>Seconds to drive from one distance to another at the line's speeds, straight between its points.</summary>
    private float LineSeconds(float from, float to)
    {
        const float step = 1f;
        var line = course.RacingLine;
        var seconds = 0f;
        var next = 0;
        for (var s = from; s < to; s += step)
        {
            var middle = MathF.Min(s + step * 0.5f, to);
            while (next < line.Count && Distance(line[next]) <= middle) next++;
            seconds += MathF.Min(step, to - s) / SpeedAt(next, middle);
        }
        return seconds;
    }

    private float SpeedAt(int next, float s)
    {
        var line = course.RacingLine;
        if (next == 0) return line[0].Speed;
        if (next >= line.Count) return line[^1].Speed;
        var (a, b) = (line[next - 1], line[next]);
        var (sa, sb) = (Distance(a), Distance(b));
        return sb > sa ? a.Speed + (b.Speed - a.Speed) * (s - sa) / (sb - sa) : a.Speed;
    }

    private bool Overlap(TriggerBox a, TrackPlace placeA, TriggerBox b, TrackPlace placeB)
    {
        var (atA, _) = layout.UprightPose(placeA);
        var (atB, _) = layout.UprightPose(placeB);
        return TriggerBox.Overlap(a, atA, HeadingAt(placeA), b, atB, HeadingAt(placeB));
    }

    /// <summary>A dangerous stretch's box stands on the road at its place, whatever height the place gives.</summary>
    private static TrackPlace OnRoad(TrackPlace place) => new() { Piece = place.Piece, At = place.At, Offset = place.Offset };

    private float HeadingAt(TrackPlace place) => layout.At(Distance(place)).Heading;

    private float WidthAt(TrackPlace place) => layout.At(Distance(place)).Width;

    private float Distance(TrackPlace place) => layout.DistanceOf(place.Piece, place.At);

    private float Distance(RacingPointData point) => layout.DistanceOf(point.Piece, point.At);

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static string Metres(float m) => CourseErrors.Number(m);

    private static string Seconds(float s) => s.ToString("0.0", CultureInfo.InvariantCulture);
}
