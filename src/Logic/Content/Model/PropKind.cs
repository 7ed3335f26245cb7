namespace StuntDrive.Logic.Content.Model;

public enum PropKind
{
    /// <summary>A slab of road across a gap, solid.</summary>
    Bridge,

    /// <summary>A striped wall across the road, solid.</summary>
    Barrier,

    /// <summary>A glowing chevron sign pointing along the road.</summary>
    Arrow,

    /// <summary>A glowing lamp (start lights, beacons).</summary>
    Light,

    /// <summary>A view of the course, looking at a place.</summary>
    Camera,
}
