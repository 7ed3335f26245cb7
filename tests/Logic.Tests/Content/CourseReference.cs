using System.Text.RegularExpressions;

namespace StuntDrive.Logic.Tests.Content;

/// <summary>The course format reference (src/Logic/Content/Courses/README.md) as the tests read it: its tables and its example course.</summary>
public static partial class CourseReference
{
    public static string Text { get; } = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Content", "CourseReference.md"));

    /// <summary>The example course: the first JSON block of the reference.</summary>
    public static string Example => JsonBlock().Match(Text).Groups[1].Value;

    /// <summary>The rows of the table under a heading: field (without its backticks), kind, unit, range, default (without backticks), meaning.</summary>
    public static IReadOnlyList<string[]> Rows(string heading)
    {
        var start = Text.IndexOf("\n## " + heading + "\n", StringComparison.Ordinal);
        if (start < 0) throw new InvalidOperationException($"The reference has no section '{heading}'.");
        var end = Text.IndexOf("\n## ", start + 4, StringComparison.Ordinal);
        var section = end < 0 ? Text[start..] : Text[start..end];
        return section.Split('\n')
            .Where(static line => line.StartsWith("| `", StringComparison.Ordinal))
            .Select(static line => line.Trim('|').Split(" | ").Select(static cell => cell.Trim().Trim('`')).ToArray())
            .ToList();
    }

    [GeneratedRegex("```json\n(.*?)```", RegexOptions.Singleline)]
    private static partial Regex JsonBlock();
}
