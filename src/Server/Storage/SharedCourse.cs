namespace StuntDrive.Server.Storage;

/// <summary>A course a player shared: its name, who shared it, the time of its verified author run, and its file's hash.</summary>
public sealed record SharedCourse(string Name, string Author, float Time, string Hash);
