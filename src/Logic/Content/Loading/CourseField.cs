namespace StuntDrive.Logic.Content.Loading;

/// <summary>One field of the course format: its path (<c>track[].length</c>), its kind and the value a file that leaves it out gets.</summary>
public sealed record CourseField(string Path, string Kind, string Default);
