using System.Globalization;
using StuntDrive.Logic.Content.Geometry;
using StuntDrive.Logic.Content.Loading;
using StuntDrive.Logic.Content.Model;

namespace StuntDrive.Logic.Editor;

/// <summary>
/// How near a course stands to the format's limits: the pieces, the metres of track and the gates always, and every
/// other cap (checkpoints, hurdles, danger zones, props, the scenery's trees, rocks, buildings and hills) once the
/// course uses most of it.
/// </summary>
public static class CourseLimits
{
    /// <summary>The share of a cap from which it is shown.</summary>
    public const float Shown = 0.75f;

    /// <summary>The share of a cap from which it is shown as a warning.</summary>
    public const float Near = 0.9f;

    /// <summary>One limit: what is counted, how much the course has, and the most it may have.</summary>
    public readonly record struct Limit(string Name, float Used, float Max, string Unit, bool Always)
    {
        public bool IsNear => Used >= Near * Max;

        public bool IsShown => Always || Used >= Shown * Max;

        public override string ToString() =>
            string.Create(CultureInfo.InvariantCulture, $"{Name} {Used:0} / {Max:0}{Unit}");
    }

    public static IEnumerable<Limit> Of(CourseFile? course)
    {
        yield return new Limit("Pieces", course?.Track.Count ?? 0, CourseValidator.MaxPieces, "", true);
        yield return new Limit("Track", course?.Track.Sum(TrackLayout.PieceLength) ?? 0f, CourseValidator.MaxTrackLength, " m", true);
        yield return new Limit("Gates", course?.Destinations.Count ?? 0, CourseValidator.MaxDestinations, "", true);
        if (course is null) yield break;
        yield return new Limit("Checkpoints", course.Checkpoints.Count, CourseValidator.MaxDestinations, "", false);
        yield return new Limit("Hurdles", course.Hurdles.Count, CourseValidator.MaxPlaced, "", false);
        yield return new Limit("Danger zones", course.DangerZones.Count, CourseValidator.MaxDestinations, "", false);
        yield return new Limit("Props", course.Props.Count, CourseValidator.MaxNames, "", false);
        yield return new Limit("Trees", course.Scenery.Trees, CourseValidator.MaxTrees, "", false);
        yield return new Limit("Rocks", course.Scenery.Rocks, CourseValidator.MaxRocks, "", false);
        yield return new Limit("Buildings", course.Scenery.Buildings, CourseValidator.MaxBuildings, "", false);
        yield return new Limit("Hills", course.Scenery.Hills, CourseValidator.MaxHills, "", false);
    }
}
