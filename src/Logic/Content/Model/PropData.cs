namespace StuntDrive.Logic.Content.Model;

/// <summary>A named course object that the level's switch lists and sequences refer to.</summary>
public sealed class PropData
{
    public string Name { get; set; } = "";

    public PropKind Kind { get; set; }

    public TrackPlace Place { get; set; } = new();

    /// <summary>For a camera: the place it looks at.</summary>
    public TrackPlace? LookAt { get; set; }

    /// <summary>Length along the road (bridges, barriers' thickness); 0 for the kind's own.</summary>
    public float Length { get; set; }

    public string Color { get; set; } = "";

    /// <summary>For a camera: among active cameras the highest priority is the one drawn from.</summary>
    public int Priority { get; set; } = 10;

    /// <summary>Whether the object is switched on when the level is built.</summary>
    public bool Active { get; set; }
}
