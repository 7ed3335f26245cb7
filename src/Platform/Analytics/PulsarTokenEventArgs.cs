namespace StuntDrive.Platform.Analytics;

public sealed class PulsarTokenEventArgs : EventArgs
{
    public PulsarTokenEventArgs(string token) => Token = token;

    public string Token { get; }
}
