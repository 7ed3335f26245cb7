namespace StuntDrive.Server.Storage;

/// <summary>A queued run claimed by one worker until its lease runs out.</summary>
public sealed record VerificationJob(string Run, byte[] Replay, int Attempts);
