using System.Numerics;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Rendering;

/// <summary>A camera the window draws the 3D scene from; the active one with the highest priority wins.</summary>
public sealed class ViewCamera : Component
{
    public float FieldOfView { get; set; } = 60f;

    /// <summary>
    /// Metres before the eye where drawing starts: far enough that a 16-bit depth buffer (a software renderer's) still
    /// tells a car's panels a couple of centimetres apart at the chase distance.
    /// </summary>
    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 1200f;

    public int Priority { get; set; }

    /// <summary>An offset in world space the window draws the view from (a shake); it moves nothing else.</summary>
    public Vector3 Shake { get; set; }
}
