using System.Globalization;

namespace StuntDrive.Logic.Content.Loading;

/// <summary>Collects the errors of one course file as its fields are checked.</summary>
public sealed class CourseErrors
{
    /// <summary>What the reader says of a number JSON has no form for, written bare in the file.</summary>
    public const string UnwrittenNumber = "must be written as a number: NaN and Infinity are not numbers in JSON";

    private readonly string file;
    private readonly List<CourseError> errors = new();

    public CourseErrors(string file) => this.file = file;

    public IReadOnlyList<CourseError> All => errors;

    /// <summary>Reports every number that is NaN ("NaN" in the file) by its path; true when there is none.</summary>
    public bool RequireNumbers(IEnumerable<(string Field, float Value)> numbers)
    {
        var all = true;
        foreach (var (field, value) in numbers)
        {
            if (!float.IsNaN(value)) continue;
            errors.Add(new CourseError(file, field, "must be a number, not NaN."));
            all = false;
        }
        return all;
    }

    public void Require(bool ok, string field, string problem)
    {
        if (!ok) errors.Add(new CourseError(file, field, problem));
    }

    /// <summary>A value from <paramref name="min"/> to <paramref name="max"/>; also fails for a value no number is (infinity).</summary>
    public void Range(float value, float min, float max, string field, string unit) =>
        Require(value >= min && value <= max, field, $"must be from {Number(min)} to {Number(max)}{Unit(unit)}.");

    /// <summary>A value above 0 and at most <paramref name="max"/>.</summary>
    public void Positive(float value, float max, string field, string unit) =>
        Require(value > 0f && value <= max, field, $"must be above 0 and at most {Number(max)}{Unit(unit)}.");

    public void Count(int count, int min, int max, string field, string what) =>
        Require(count >= min && count <= max, field, $"must hold from {Number(min)} to {Number(max)} {what}.");

    /// <summary>The list's entries that are there: a null entry is an error of its own and is not checked further.</summary>
    public IEnumerable<(int Index, T Item)> Entries<T>(string field, IReadOnlyList<T?> list)
        where T : class
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is { } item) yield return (i, item);
            else errors.Add(new CourseError(file, $"{field}[{i}]", "must not be null."));
        }
    }

    public static string Number(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    private static string Unit(string unit) => unit.Length == 0 ? "" : " " + unit;
}
