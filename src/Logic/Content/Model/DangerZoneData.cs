namespace StuntDrive.Logic.Content.Model;

/// <summary>A stretch of road with a hazard sound, from its place on for a length.</summary>
public sealed class DangerZoneData
{
    public TrackPlace Place { get; set; } = new();

    public float Length { get; set; }
}
