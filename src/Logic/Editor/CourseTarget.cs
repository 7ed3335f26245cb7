using System.Globalization;
using StuntDrive.Logic.Content.Loading;

namespace StuntDrive.Logic.Editor;

/// <summary>What an error or a selection points at: a piece, a gate, a prop… by its index, or the course itself.</summary>
public readonly record struct CourseTarget(CourseSection Section, int Index)
{
    public static readonly CourseTarget WholeCourse = new(CourseSection.Course, -1);

    private static readonly (string List, CourseSection Section, string Entry)[] Lists =
    [
        ("track", CourseSection.Track, "Piece"),
        ("destinations", CourseSection.Gates, "Gate"),
        ("checkpoints", CourseSection.Checkpoints, "Checkpoint"),
        ("hurdles", CourseSection.Hurdles, "Hurdle"),
        ("dangerZones", CourseSection.DangerZones, "Danger zone"),
        ("props", CourseSection.Props, "Prop"),
        ("racingLine", CourseSection.RacingLine, "Racing-line point"),
    ];

    /// <summary>The entry an error's field names (<c>track[3].length</c> is piece 3); the course for any other field.</summary>
    public static CourseTarget Of(CourseError error) => Of(error.Field);

    public static CourseTarget Of(string field)
    {
        foreach (var (list, section, _) in Lists)
        {
            if (!field.StartsWith(list + "[", StringComparison.Ordinal)) continue;
            var end = field.IndexOf(']', list.Length + 1);
            if (end > 0 && int.TryParse(field.AsSpan(list.Length + 1, end - list.Length - 1), NumberStyles.None, CultureInfo.InvariantCulture, out var index))
                return new CourseTarget(section, index);
        }
        return WholeCourse;
    }

    /// <summary>
    /// An error's field as the editor lists it, counting entries from 1 as its panels do: <c>track[3].length</c> is
    /// "Piece 4, length"; a field of the course itself stays as it is.
    /// </summary>
    public static string Readable(string field)
    {
        var target = Of(field);
        if (target == WholeCourse) return field;
        var (list, _, entry) = Lists.First(l => l.Section == target.Section);
        var rest = field[(field.IndexOf(']', list.Length) + 1)..].TrimStart('.');
        var name = entry + " " + (target.Index + 1).ToString(CultureInfo.InvariantCulture);
        return rest.Length == 0 ? name : name + ", " + rest;
    }
}
