using System.Numerics;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Bot;

/// <summary>The line a course's bot drives: points about two metres apart along the track, each with the speed to hold.</summary>
public sealed class RacingLine : Component
{
    public Vector3[] Points { get; set; } = Array.Empty<Vector3>();

    /// <summary>Metres per second at each point.</summary>
    public float[] Speeds { get; set; } = Array.Empty<float>();
}
