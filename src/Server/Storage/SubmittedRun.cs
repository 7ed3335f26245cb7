namespace StuntDrive.Server.Storage;

/// <summary>A run as it was sent, before it is verified: what it says it was driven on, and its replay's bytes.</summary>
public sealed record SubmittedRun(string PlayerId, string CourseHash, bool Custom, int Level, int Vehicle, byte[] Replay);
