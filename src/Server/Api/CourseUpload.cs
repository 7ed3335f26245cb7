namespace StuntDrive.Server.Api;

/// <summary>A course to share: the course file and its author run's replay, each in base64 (so the file's bytes, and so its hash, arrive as they are).</summary>
public sealed record CourseUpload(string? Course, string? Replay);
