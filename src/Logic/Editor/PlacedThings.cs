using System.Globalization;
using System.Numerics;
using StuntDrive.Logic.Content.Geometry;
using StuntDrive.Logic.Content.Model;
using StuntDrive.Logic.Editor.Edits;
using StuntDrive.Platform.Maths;

namespace StuntDrive.Logic.Editor;

/// <summary>
/// The things placed along the road that the editor selects, moves, turns, resizes and removes: hurdles, danger zones
/// and props. Only a camera has a facing of its own (what it looks at); the others face along the road where they stand.
/// </summary>
public static class PlacedThings
{
    /// <summary>The shortest and longest danger zone the editor makes.</summary>
    public const float MinZone = 1f;

    public const float MaxZone = 1000f;

    private const float Degrees = MathF.PI / 180f;

    /// <summary>The place of a thing; null when there is no such thing.</summary>
    public static TrackPlace? PlaceOf(CourseFile course, CourseTarget target) => target.Section switch
    {
        CourseSection.Hurdles when target.Index < course.Hurdles.Count => course.Hurdles[target.Index].Place,
        CourseSection.DangerZones when target.Index < course.DangerZones.Count => course.DangerZones[target.Index].Place,
        CourseSection.Props when target.Index < course.Props.Count => course.Props[target.Index].Place,
        _ => null,
    };

    /// <summary>How the editor names a thing: "Prop Arrow 1", "Hurdle 2 (cone)", "Danger zone 1, 40 m".</summary>
    public static string NameOf(CourseFile course, CourseTarget target)
    {
        var number = (target.Index + 1).ToString(CultureInfo.InvariantCulture);
        return target.Section switch
        {
            CourseSection.Hurdles => $"Hurdle {number} ({course.Hurdles[target.Index].Kind.ToString().ToLowerInvariant()})",
            CourseSection.DangerZones => string.Create(CultureInfo.InvariantCulture, $"Danger zone {number}, {course.DangerZones[target.Index].Length:0.#} m"),
            _ => "Prop " + course.Props[target.Index].Name,
        };
    }

    /// <summary>Every thing placed on a piece, hurdles first, then danger zones, then props.</summary>
    public static IEnumerable<CourseTarget> OnPiece(CourseFile course, int piece)
    {
        for (var i = 0; i < course.Hurdles.Count; i++)
            if (course.Hurdles[i].Place.Piece == piece) yield return new CourseTarget(CourseSection.Hurdles, i);
        for (var i = 0; i < course.DangerZones.Count; i++)
            if (course.DangerZones[i].Place.Piece == piece) yield return new CourseTarget(CourseSection.DangerZones, i);
        for (var i = 0; i < course.Props.Count; i++)
            if (course.Props[i].Place.Piece == piece) yield return new CourseTarget(CourseSection.Props, i);
    }

    /// <summary>The thing after <paramref name="current"/> on the piece, the first when none is selected; null after the last.</summary>
    public static CourseTarget? Next(CourseFile course, int piece, CourseTarget? current)
    {
        var here = OnPiece(course, piece).ToList();
        var at = current is { } c ? here.IndexOf(c) : -1;
        return at + 1 < here.Count ? here[at + 1] : null;
    }

    /// <summary>The thing nearest a point of the world (seen from above), within <paramref name="reach"/> metres; null when none is.</summary>
    public static CourseTarget? Nearest(CourseFile course, TrackLayout layout, Vector3 point, float reach)
    {
        CourseTarget? best = null;
        var nearest = reach * reach;
        foreach (var target in All(course))
        {
            var (position, _) = layout.UprightPose(PlaceOf(course, target)!);
            var d = (position - point) with { Y = 0f };
            if (d.LengthSquared() > nearest) continue;
            nearest = d.LengthSquared();
            best = target;
        }
        return best;
    }

    /// <summary>The thing moved so many metres along the road and across it.</summary>
    public static ICourseEdit MoveBy(TrackLayout layout, CourseFile course, CourseTarget target, float along, float across) =>
        MoveTo(target, RoadPlaces.Moved(layout, PlaceOf(course, target)!, along, across));

    /// <summary>The thing put at a place (its height kept); a camera keeps looking at what it looked at.</summary>
    public static ICourseEdit MoveTo(CourseTarget target, TrackPlace place) => new ChangeCourse($"Move {Entry(target)}", course =>
    {
        if (PlaceOf(course, target) is not { } now) return;
        (now.Piece, now.At, now.Offset) = (place.Piece, place.At, place.Offset);
    });

    /// <summary>A camera turned by so many degrees to the right (what it looks at swung round it); null for a thing that has no facing.</summary>
    public static ICourseEdit? Turn(TrackLayout layout, CourseFile course, CourseTarget target, float degrees)
    {
        if (target.Section != CourseSection.Props || target.Index >= course.Props.Count) return null;
        var prop = course.Props[target.Index];
        if (prop.LookAt is not { } look) return null;
        var (eye, _) = layout.UprightPose(prop.Place);
        var (seen, _) = layout.UprightPose(look);
        var swung = eye + Vector3.Transform(seen - eye, SimMath.AxisAngle(Vector3.UnitY, degrees * Degrees));
        var turned = RoadPlaces.Nearest(layout, swung);
        turned.Height = look.Height;
        return new ChangeCourse($"Turn {Entry(target)}", c => c.Props[target.Index].LookAt = turned);
    }

    /// <summary>A danger zone made longer (shorter when negative) by so many metres; null for any other thing.</summary>
    public static ICourseEdit? Resize(CourseFile course, CourseTarget target, float metres)
    {
        if (target.Section != CourseSection.DangerZones || target.Index >= course.DangerZones.Count) return null;
        var length = Math.Clamp(course.DangerZones[target.Index].Length + metres, MinZone, MaxZone);
        return new ChangeCourse($"Resize {Entry(target)}", c => c.DangerZones[target.Index].Length = length);
    }

    /// <summary>The thing taken out (a prop with its name out of every list that names it).</summary>
    public static ICourseEdit Remove(CourseFile course, CourseTarget target) => target.Section switch
    {
        CourseSection.Hurdles => new RemoveItem<HurdleData>(CourseList<HurdleData>.Hurdles, target.Index),
        CourseSection.DangerZones => new RemoveItem<DangerZoneData>(CourseList<DangerZoneData>.DangerZones, target.Index),
        _ => PlacementEdits.RemovePropAt(course, target.Index),
    };

    /// <summary>A danger zone along the whole piece, from its start.</summary>
    public static ICourseEdit AddDangerZone(CourseFile course, int piece) =>
        new InsertItem<DangerZoneData>(CourseList<DangerZoneData>.DangerZones, course.DangerZones.Count, new DangerZoneData
        {
            Place = new TrackPlace { Piece = piece },
            Length = Math.Clamp(MathF.Round(TrackLayout.PieceLength(course.Track[piece])), MinZone, MaxZone),
        });

    private static IEnumerable<CourseTarget> All(CourseFile course)
    {
        for (var i = 0; i < course.Hurdles.Count; i++) yield return new CourseTarget(CourseSection.Hurdles, i);
        for (var i = 0; i < course.DangerZones.Count; i++) yield return new CourseTarget(CourseSection.DangerZones, i);
        for (var i = 0; i < course.Props.Count; i++) yield return new CourseTarget(CourseSection.Props, i);
    }

    private static string Entry(CourseTarget target) => CourseTarget.Readable(Field(target)).ToLowerInvariant();

    private static string Field(CourseTarget target) => target.Section switch
    {
        CourseSection.Hurdles => $"hurdles[{target.Index}]",
        CourseSection.DangerZones => $"dangerZones[{target.Index}]",
        _ => $"props[{target.Index}]",
    };
}
