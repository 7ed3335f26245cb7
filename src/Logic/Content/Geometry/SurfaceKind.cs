namespace StuntDrive.Logic.Content.Geometry;

/// <summary>How a stretch of road looks.</summary>
public enum SurfaceKind
{
    Road,
    Ramp,
    Beam,
}
