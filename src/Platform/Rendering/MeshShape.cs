namespace StuntDrive.Platform.Rendering;

/// <summary>The primitive shapes a mesh renderer can draw; each is a unit shape scaled by the transform.</summary>
public enum MeshShape
{
    /// <summary>A 1×1×1 cube centred on the origin.</summary>
    Box,

    /// <summary>A cylinder of diameter 1 and height 1 along the local y axis.</summary>
    Cylinder,

    /// <summary>A sphere of diameter 1.</summary>
    Sphere,

    /// <summary>A ramp 1×1×1: flat at the back (−z), rising to full height at the front (+z).</summary>
    Wedge,

    /// <summary>A 1×1 square in the xz plane facing up.</summary>
    Plane,

    /// <summary>The renderer's own <see cref="MeshRenderer.Mesh"/>.</summary>
    Custom,

    /// <summary>A 1×1×1 cube centred on the origin with its edges and corners bevelled (a car's body panels).</summary>
    BevelBox,
}
