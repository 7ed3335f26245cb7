using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Vehicles;

/// <summary>Smoothly follows a target's position and heading; disabled, it stands still.</summary>
public sealed class FollowCamera : Behaviour
{
    public Transform? Target { get; set; }

    /// <summary>Looks ahead along the target's velocity.</summary>
    public bool FollowVelocity { get; set; }
}
