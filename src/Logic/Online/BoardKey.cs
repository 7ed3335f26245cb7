namespace StuntDrive.Logic.Online;

/// <summary>A world board: a course, by the hash of its file, in a vehicle.</summary>
public readonly record struct BoardKey(string CourseHash, int Vehicle);
