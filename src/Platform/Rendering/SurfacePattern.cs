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
}
