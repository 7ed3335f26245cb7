namespace StuntDrive.Platform.Ads.Glint;

/// <summary>Why a Glint ad did not load.</summary>
public sealed class GlintAdErrorEventArgs : EventArgs
{
    public GlintAdErrorEventArgs(string message) => Message = message;

    public string Message { get; }
}
