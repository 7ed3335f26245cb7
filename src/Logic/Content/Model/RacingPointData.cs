namespace StuntDrive.Logic.Content.Model;

/// <summary>A point of the bot's racing line: a place on the track and the speed to hold there, in metres per second.</summary>
public sealed class RacingPointData
{
    public int Piece { get; set; }

    public float At { get; set; }

    public float Offset { get; set; }

    public float Speed { get; set; }
}
