namespace StuntDrive.Logic.Content.Model;

/// <summary>The vehicle a destination puts the player into when it becomes active, and where.</summary>
public sealed class CustomVehicleData
{
    public int Number { get; set; }

    public TrackPlace Place { get; set; } = new();
}
