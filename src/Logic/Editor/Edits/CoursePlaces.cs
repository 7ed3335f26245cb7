using StuntDrive.Logic.Content.Geometry;
using StuntDrive.Logic.Content.Model;

namespace StuntDrive.Logic.Editor.Edits;

/// <summary>
/// Everything in a course that names a piece of the track: gates, the car a gate lends, checkpoints, hurdles, danger
/// zones, props and what cameras look at, and the racing line. When pieces come and go they follow their piece.
/// </summary>
public static class CoursePlaces
{
    /// <summary>Moves everything on piece <paramref name="from"/> or later by <paramref name="by"/> pieces.</summary>
    public static void Shift(CourseFile course, int from, int by)
    {
        foreach (var place in Places(course))
            if (place.Piece >= from) place.Piece = Math.Max(0, place.Piece + by);
        foreach (var point in course.RacingLine)
            if (point.Piece >= from) point.Piece = Math.Max(0, point.Piece + by);
    }

    /// <summary>
    /// Takes out what stands on a piece that is removed (a racing-line point; a hurdle or a checkpoint); gates, props
    /// and danger zones, which other parts name, stay and move to the piece that takes its place.
    /// </summary>
    public static void DropOnPiece(CourseFile course, int piece)
    {
        course.RacingLine.RemoveAll(p => p.Piece == piece);
        course.Hurdles.RemoveAll(h => h.Place.Piece == piece);
        course.Checkpoints.RemoveAll(c => c.Piece == piece);
        foreach (var place in Places(course))
            if (place.Piece == piece) place.At = 0;
    }

    /// <summary>Puts what names piece <paramref name="gone"/>, past the last piece, at the end of the last piece.</summary>
    public static void EndOfTrack(CourseFile course, int gone)
    {
        var last = course.Track.Count - 1;
        var end = MathF.Floor(TrackLayout.PieceLength(course.Track[last]));
        foreach (var place in Places(course))
            if (place.Piece >= gone) (place.Piece, place.At) = (last, end);
    }

    private static IEnumerable<TrackPlace> Places(CourseFile course)
    {
        foreach (var gate in course.Destinations)
        {
            yield return gate.Place;
            if (gate.CustomVehicle is { } car) yield return car.Place;
        }
        foreach (var place in course.Checkpoints) yield return place;
        foreach (var hurdle in course.Hurdles) yield return hurdle.Place;
        foreach (var zone in course.DangerZones) yield return zone.Place;
        foreach (var prop in course.Props)
        {
            yield return prop.Place;
            if (prop.LookAt is { } target) yield return target;
        }
    }
}
