/*
 * Compares the reference's field tables, as CourseReference parses them, with the field lists in
 * CourseFields, and loads the reference's example through CourseLoader, so a field changed on one
 * side alone fails a test.
 */
using StuntDrive.Logic.Content.Loading;
using Xunit;

namespace StuntDrive.Logic.Tests.Content;

/// <summary>The course format reference says what the reader and the validator do.</summary>
public sealed class CourseReferenceTests
{
    [Theory]
    [InlineData("Fields")]
    [InlineData("Places")]
    public void The_reference_lists_every_field_with_its_kind_and_default_and_no_other(string section)
    {
        var fields = section == "Fields" ? CourseFields.All : CourseFields.PlaceFields;

        var rows = CourseReference.Rows(section);

        // Compares the sequences in order, so the table rows must stand in the order of the code's
        // fields; cells 0, 1 and 4 are path, kind and default.
        Assert.Equal(fields.Select(static f => $"{f.Path} | {f.Kind} | {f.Default}"), rows.Select(static r => $"{r[0]} | {r[1]} | {r[4]}"));
        Assert.All(rows, static r => Assert.Equal(6, r.Length));
        Assert.All(rows.Where(static r => r[1] == "number"), static r => Assert.False(string.IsNullOrWhiteSpace(r[3]) || r[3] == "—", $"{r[0]} has no range."));
        Assert.All(rows, static r => Assert.False(string.IsNullOrWhiteSpace(r[5]), $"{r[0]} says nothing of what it means."));
    }

    [Fact]
    public void The_example_course_of_the_reference_is_valid()
    {
        var course = CourseLoader.Load("example.json", CourseReference.Example);

        Assert.Equal("Lakeside Loop", course.Name);
        Assert.Equal(2, course.Destinations.Count);
    }
}
