namespace StuntDrive.Logic.Content.Loading;

/// <summary>A course file that cannot be used: names the file and the field at fault.</summary>
public sealed class CourseFileException : Exception
{
    public CourseFileException(string fileName, string field, string problem, Exception? inner = null)
        : base($"Course file '{fileName}', field '{field}': {problem}", inner)
    {
        FileName = fileName;
        Field = field;
        Problem = problem;
    }

    public string FileName { get; }

    public string Field { get; }

    public string Problem { get; }
}
