namespace StuntDrive.Platform.Files;

/// <summary>What a path holds, links followed, as far as reading or replacing it goes.</summary>
public enum FileKind
{
    /// <summary>Nothing (or a link to nothing).</summary>
    Missing,

    /// <summary>A plain file, or a path whose kind the system would not tell (the read or write itself will say).</summary>
    Plain,

    /// <summary>A folder, a device, a pipe or a socket, or a link to one.</summary>
    Special,
}
