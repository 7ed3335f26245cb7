using System.Numerics;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Bot;

/// <summary>
/// The line a course's bot drives: points about two metres apart along the track, each with the speed to hold as the
/// course gives it (for the free vehicle; a speed of <see cref="FlatOut"/> or more means as fast as the car goes) and
/// whether it lies on the road between jumps.
/// </summary>
public sealed class RacingLine : Component
{
    public Vector3[] Points { get; set; } = Array.Empty<Vector3>();

    /// <summary>Metres per second at each point.</summary>
    public float[] Speeds { get; set; } = Array.Empty<float>();

    /// <summary>Per point: on the road between jumps (not on a ramp or over a gap), where a car that grips better may go faster.</summary>
    public bool[] Gripped { get; set; } = Array.Empty<bool>();

    /// <summary>A line speed from this up marks a stretch to drive flat out, m/s.</summary>
    public const float FlatOut = 24f;
}
