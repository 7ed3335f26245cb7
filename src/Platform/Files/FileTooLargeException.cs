namespace StuntDrive.Platform.Files;

/// <summary>A file holds more than the cap of what the game reads it for; reading stopped at the cap.</summary>
public sealed class FileTooLargeException : IOException
{
    public FileTooLargeException()
        : base("it is larger than the game reads")
    {
    }

    public FileTooLargeException(string message)
        : base(message)
    {
    }

    public FileTooLargeException(string message, Exception inner)
        : base(message, inner)
    {
    }

    /// <summary>The file holds more than <paramref name="cap"/> bytes.</summary>
    public static FileTooLargeException Over(int cap) =>
        new(cap >= 1 << 20 ? $"it is larger than {cap >> 20} MB" : $"it is larger than {cap >> 10} kB");
}
