namespace StuntDrive.Platform.Analytics;

public sealed class PulsarMessageEventArgs : EventArgs
{
    public PulsarMessageEventArgs(string from) => From = from;

    /// <summary>The sender of the message.</summary>
    public string From { get; }
}
