using StuntDrive.Platform.Logging;

namespace StuntDrive.Logic.Content.Loading;

/// <summary>
/// A course file that cannot be used. It holds every error found in the file; its message names the first
/// (file and field) in one line and counts the rest.
/// </summary>
public sealed class CourseFileException : Exception
{
    public CourseFileException(string fileName, string field, string problem, Exception? inner = null)
        : this([new CourseError(fileName, field, problem)], inner)
    {
    }

    public CourseFileException(IReadOnlyList<CourseError> errors, Exception? inner = null)
        : base(Describe(errors), inner)
    {
        Errors = errors;
    }

    /// <summary>Every error of the file, in the order of its fields.</summary>
    public IReadOnlyList<CourseError> Errors { get; }

    public string FileName => Errors[0].FileName;

    public string Field => Errors[0].Field;

    public string Problem => Errors[0].Problem;

    private static string Describe(IReadOnlyList<CourseError> errors)
    {
        if (errors.Count == 0) throw new ArgumentException("A course file error names at least one problem.", nameof(errors));
        var first = errors[0];
        var line = $"Course file '{LogText.Escape(first.FileName)}', field '{LogText.Escape(first.Field)}': {first.Problem}";
        return errors.Count switch
        {
            1 => line,
            2 => line + " (and 1 more problem in this file)",
            _ => line + $" (and {errors.Count - 1} more problems in this file)",
        };
    }
}
