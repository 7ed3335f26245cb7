namespace StuntDrive.Logic.Replays;

/// <summary>A file that is not a replay this game can read, with why (a phrase that follows "the file ...": "it is damaged").</summary>
public sealed class ReplayFormatException : Exception
{
    public ReplayFormatException(string message)
        : base(message)
    {
    }

    public ReplayFormatException()
    {
    }

    public ReplayFormatException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
