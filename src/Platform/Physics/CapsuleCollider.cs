namespace StuntDrive.Platform.Physics;

/// <summary>A capsule along the object's local y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    /// <summary>Length of the straight middle part.</summary>
    public float Length { get; set; } = 1f;
}
