namespace StuntDrive.Platform.Rendering;

/// <summary>A procedural texture laid over a mesh's colour.</summary>
public enum SurfacePattern
{
    None,
    Checker,
    Grid,
    Asphalt,
    Stripes,
    Water,

    /// <summary>A course's road: one repeat across its whole width (painted edge lines, a dashed centre line, a
    /// rubbered centre), grain along; the renderer's colour is the paint's, the asphalt dark under it.</summary>
    Road,

    /// <summary>Layered, cracked stone.</summary>
    Rock,
}
