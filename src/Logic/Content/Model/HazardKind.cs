namespace StuntDrive.Logic.Content.Model;

/// <summary>What catches a vehicle that leaves the road.</summary>
public enum HazardKind
{
    /// <summary>Solid ground; rivers under the gaps and pools under raised road end the run.</summary>
    Water,

    /// <summary>No ground to drive on: a lava field below the whole course.</summary>
    Lava,

    /// <summary>No ground at all: the course floats above an empty drop.</summary>
    Void,
}
