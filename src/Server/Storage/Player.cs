namespace StuntDrive.Server.Storage;

/// <summary>A registered player: the id runs are kept under and the unique name the boards show.</summary>
public sealed record Player(string Id, string Name);
