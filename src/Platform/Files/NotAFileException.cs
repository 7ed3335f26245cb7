namespace StuntDrive.Platform.Files;

/// <summary>A path the game reads or writes holds a folder, a device, a pipe or a socket (or links to one), not a plain file.</summary>
public sealed class NotAFileException : IOException
{
    public NotAFileException()
        : base("it is not a plain file (a folder, a device or a pipe)")
    {
    }

    public NotAFileException(string message)
        : base(message)
    {
    }

    public NotAFileException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
