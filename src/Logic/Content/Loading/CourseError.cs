using StuntDrive.Platform.Logging;

namespace StuntDrive.Logic.Content.Loading;

/// <summary>One thing wrong in a course file: the file, the path of the field (<c>track[2].length</c>) and what is wrong.</summary>
public sealed record CourseError(string FileName, string Field, string Problem)
{
    /// <summary>
    /// For example <c>level-03.json: track[2].length: must be above 0 and at most 1000 m.</c>, one line whatever the
    /// file's name or its fields hold.
    /// </summary>
    public override string ToString() => $"{LogText.Escape(FileName)}: {LogText.Escape(Field)}: {Problem}";
}
