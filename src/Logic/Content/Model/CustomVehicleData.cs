namespace StuntDrive.Logic.Content.Model;

/// <summary>The vehicle a destination puts the player into when it becomes active, and where.</summary>
public sealed class CustomVehicleData
{
    /// <summary>The highest vehicle number a course may hand the player: the last of the game's vehicles, the garage's six and the one lent.</summary>
    public const int LastNumber = 6;

    public int Number { get; set; }

    public TrackPlace Place { get; set; } = new();
}
