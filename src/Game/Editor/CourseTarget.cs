using System.Globalization;
using StuntDrive.Logic.Content.Loading;

namespace StuntDrive.Logic.Editor;

/// <summary>What an error or a selection points at: a piece, a gate, a prop… by its index, or the course itself.</summary>
public readonly record struct CourseTarget(CourseSection Section, int Index)
{
    public static readonly CourseTarget WholeCourse = new(CourseSection.Course, -1);

    private static readonly (string List, CourseSection Section)[] Lists =
    [
        ("track", CourseSection.Track),
        ("destinations", CourseSection.Gates),
        ("checkpoints", CourseSection.Checkpoints),
        ("hurdles", CourseSection.Hurdles),
        ("dangerZones", CourseSection.DangerZones),
        ("props", CourseSection.Props),
        ("racingLine", CourseSection.RacingLine),
    ];

    /// <summary>The entry an error's field names (<c>track[3].length</c> is piece 3); the course for any other field.</summary>
    public static CourseTarget Of(CourseError error) => Of(error.Field);

    public static CourseTarget Of(string field)
    {
        foreach (var (list, section) in Lists)
        {
            if (!field.StartsWith(list + "[", StringComparison.Ordinal)) continue;
            var end = field.IndexOf(']', list.Length + 1);
            if (end > 0 && int.TryParse(field.AsSpan(list.Length + 1, end - list.Length - 1), NumberStyles.None, CultureInfo.InvariantCulture, out var index))
                return new CourseTarget(section, index);
        }
        return WholeCourse;
    }
}
