using StuntDrive.Logic.Content.Geometry;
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

    /// <summary>The kinds of prop the editor places, in the order one key goes through them.</summary>
    public static readonly PropKind[] PropKinds = [PropKind.Arrow, PropKind.Light, PropKind.Barrier, PropKind.Bridge, PropKind.Camera];

    /// <summary>
    /// One more prop on the piece, standing from the start (an arrow, a lamp, a wall, a bridge slab, a camera looking
    /// down the piece, in turn), beside the road or across it, under a name no other prop has.
    /// </summary>
    public static ICourseEdit AddProp(CourseFile course, int piece)
    {
        var here = course.Props.Count(p => p.Place.Piece == piece);
        var kind = PropKinds[here % PropKinds.Length];
        var place = Middle(course, piece);
        place.Offset = kind is PropKind.Light or PropKind.Camera ? 8f : 0f;
        place.Height = kind == PropKind.Camera ? 6f : 0f;
        var name = FreeName(course, PieceNames.OfProp(kind));
        var prop = new PropData { Name = name, Kind = kind, Place = place, Active = true };
        if (kind == PropKind.Camera) prop.LookAt = Middle(course, piece);
        return new InsertItem<PropData>(CourseList<PropData>.Props, course.Props.Count, prop);
    }

    /// <summary>
    /// The piece's last prop removed, with its name out of every list that switches it and every sequence that shows
    /// it; null when the piece has none.
    /// </summary>
    public static ICourseEdit? RemoveProp(CourseFile course, int piece)
    {
        var last = course.Props.FindLastIndex(p => p.Place.Piece == piece);
        return last < 0 ? null : RemovePropAt(course, last);
    }

    /// <summary>A prop removed, with its name out of every list that switches it and every sequence that shows it.</summary>
    public static ICourseEdit RemovePropAt(CourseFile course, int index)
    {
        var name = course.Props[index].Name;
        return new ChangeCourse($"Delete prop {name}", c =>
        {
            c.Props.RemoveAt(index);
            foreach (var list in NameLists(c)) list.RemoveAll(n => n == name);
            foreach (var sequence in new[] { c.Sequences.Opening, c.Sequences.Closing })
            {
                for (var i = sequence?.Effects.Count - 1 ?? -1; i >= 0; i--)
                {
                    if (sequence!.Effects[i] != name) continue;
                    sequence.Effects.RemoveAt(i);
                    if (i < sequence.Times.Count) sequence.Times.RemoveAt(i);
                }
            }
        });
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

    private static string FreeName(CourseFile course, string kind)
    {
        for (var n = 1; ; n++)
        {
            var name = kind + " " + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (!course.Props.Exists(p => p.Name == name)) return name;
        }
    }

    /// <summary>Every list of a course that names props to switch on or off (the sequences, whose effects have their times, aside).</summary>
    private static IEnumerable<List<string>> NameLists(CourseFile course)
    {
        yield return course.Level.StartingEffectObjects;
        yield return course.Level.StartingEffectObjects2;
        yield return course.Level.LevelStartActivation;
        foreach (var gate in course.Destinations)
        {
            yield return gate.Activation;
            yield return gate.Deactivation;
            yield return gate.TempActivationObjects;
        }
    }

    private static TrackPlace Middle(CourseFile course, int piece) =>
        new() { Piece = piece, At = MathF.Round(TrackLayout.PieceLength(course.Track[piece]) / 2f) };
}
