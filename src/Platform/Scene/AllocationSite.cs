namespace StuntDrive.Platform.Scene;

/// <summary>A step that allocated: the frame it ran in, where it was (the behaviour, object and step, or the handler) and how many bytes.</summary>
public readonly record struct AllocationSite(long Frame, string Place, long Bytes);
