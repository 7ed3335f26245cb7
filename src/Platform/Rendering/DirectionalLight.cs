using System.Numerics;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Rendering;

/// <summary>Sunlight: shines along the object's forward axis.</summary>
public sealed class DirectionalLight : Component
{
    public Vector3 Color { get; set; } = new(1f, 0.97f, 0.9f);

    public float Intensity { get; set; } = 1f;

    public Vector3 Ambient { get; set; } = new(0.35f, 0.38f, 0.45f);
}
