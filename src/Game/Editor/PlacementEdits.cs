using StuntDrive.Logic.Content.Loading;
using StuntDrive.Logic.Content.Model;
using StuntDrive.Logic.Editor.Edits;

namespace StuntDrive.Logic.Editor;

/// <summary>
/// The edits the editor makes on the piece under the cursor and on the course's own values: gates, checkpoints and
/// hurdles placed in the middle of the piece (gates and checkpoints in course order), the clock, what lies below the
/// road and how much scenery stands beside it.
/// </summary>
public static class PlacementEdits
{
    /// <summary>Scenery from bare to busy: trees, rocks and buildings.</summary>
    public static readonly (int Trees, int Rocks, int Buildings)[] SceneryLevels = [(0, 0, 0), (30, 8, 0), (80, 20, 4), (160, 40, 12)];

    /// <summary>A gate in the middle of the piece; or, where the piece has one, the gate removed (never the last one).</summary>
    public static ICourseEdit? ToggleGate(CourseFile course, int piece)
    {
        var existing = course.Destinations.FindIndex(g => g.Place.Piece == piece);
        if (existing >= 0)
            return course.Destinations.Count > 1 ? new RemoveItem<DestinationData>(CourseList<DestinationData>.Gates, existing) : null;
        var at = course.Destinations.FindIndex(g => g.Place.Piece > piece);
        return new InsertItem<DestinationData>(CourseList<DestinationData>.Gates, at < 0 ? course.Destinations.Count : at,
            new DestinationData { Place = Middle(course, piece) });
    }

    /// <summary>A checkpoint in the middle of the piece; or, where the piece has one, the checkpoint removed.</summary>
    public static ICourseEdit ToggleCheckpoint(CourseFile course, int piece)
    {
        var existing = course.Checkpoints.FindIndex(c => c.Piece == piece);
        if (existing >= 0) return new RemoveItem<TrackPlace>(CourseList<TrackPlace>.Checkpoints, existing);
        var at = course.Checkpoints.FindIndex(c => c.Piece > piece);
        return new InsertItem<TrackPlace>(CourseList<TrackPlace>.Checkpoints, at < 0 ? course.Checkpoints.Count : at, Middle(course, piece));
    }

    /// <summary>One more hurdle on the piece: a cone, a barrel, then a barrier, each in a lane of its own.</summary>
    public static ICourseEdit AddHurdle(CourseFile course, int piece)
    {
        var here = course.Hurdles.Count(h => h.Place.Piece == piece);
        var place = Middle(course, piece);
        place.Offset = (here % 3 - 1) * 3f;
        return new InsertItem<HurdleData>(CourseList<HurdleData>.Hurdles, course.Hurdles.Count, new HurdleData { Kind = (HurdleKind)(here % 3), Place = place });
    }

    /// <summary>The piece's last hurdle removed; null when it has none.</summary>
    public static ICourseEdit? RemoveHurdle(CourseFile course, int piece)
    {
        var last = course.Hurdles.FindLastIndex(h => h.Place.Piece == piece);
        return last < 0 ? null : new RemoveItem<HurdleData>(CourseList<HurdleData>.Hurdles, last);
    }

    /// <summary>The clock's time at the start, and the medal times with it, by 5 s a step.</summary>
    public static ICourseEdit Clock(int steps) => new ChangeCourse("Set the clock", course =>
    {
        var level = course.Level;
        var total = Math.Clamp(level.TotalTime + 5f * steps, 10f, 3600f);
        var scale = level.TotalTime > 0f ? total / level.TotalTime : 1f;
        level.OneStarDeductionTime = MathF.Round(level.OneStarDeductionTime * scale);
        level.TwoStarDeductionTime = MathF.Max(1f, MathF.Round(level.TwoStarDeductionTime * scale));
        level.TotalTime = total;
    });

    /// <summary>What lies below the road, in turn: water, lava, nothing.</summary>
    public static ICourseEdit NextHazard() => new ChangeCourse("Change what lies below the road",
        static course => course.Look.Hazard = (HazardKind)(((int)course.Look.Hazard + 1) % Enum.GetValues<HazardKind>().Length));

    /// <summary>The next level of scenery, from bare to busy and round again.</summary>
    public static ICourseEdit NextScenery() => new ChangeCourse("Change the scenery", static course =>
    {
        var s = course.Scenery;
        var now = Array.FindIndex(SceneryLevels, l => l == (s.Trees, s.Rocks, s.Buildings));
        (s.Trees, s.Rocks, s.Buildings) = SceneryLevels[(now + 1) % SceneryLevels.Length];
    });

    private static TrackPlace Middle(CourseFile course, int piece) =>
        new() { Piece = piece, At = MathF.Round(CourseValidator.PieceLength(course.Track[piece]) / 2f) };
}
