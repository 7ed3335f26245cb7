namespace StuntDrive.Logic.Content.Model;

/// <summary>An obstacle that costs health when hit.</summary>
public sealed class HurdleData
{
    public HurdleKind Kind { get; set; }

    public TrackPlace Place { get; set; } = new();
}
