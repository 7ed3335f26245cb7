using System.Numerics;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Rendering;

/// <summary>A camera the window draws the 3D scene from; the active one with the highest priority wins.</summary>
public sealed class ViewCamera : Component
{
    public float FieldOfView { get; set; } = 60f;

    public float Near { get; set; } = 0.1f;

    public float Far { get; set; } = 1200f;

    public int Priority { get; set; }

    /// <summary>An offset in world space the window draws the view from (a shake); it moves nothing else.</summary>
    public Vector3 Shake { get; set; }
}
