namespace StuntDrive.Logic.Content.Model;

/// <summary>A place given along the track: a piece, metres into it, metres to the right of the middle, height above the road.</summary>
public sealed class TrackPlace
{
    public int Piece { get; set; }

    public float At { get; set; }

    public float Offset { get; set; }

    public float Height { get; set; }
}
