using System.Numerics;
using StuntDrive.Platform.Maths;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Content.Geometry;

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

    /// <summary>
    /// Where a car reset at a place goes: the line's nearest point to it, or the nearest before that on the road
    /// between jumps (never a ramp or the air over a gap), and the heading the line runs there (radians about the
    /// vertical, 0 along +z); false for a line too short to say.
    /// </summary>
    public bool ResetPlace(Vector3 from, out Vector3 position, out float heading)
    {
        (position, heading) = (from, 0f);
        if (Points.Length < 2) return false;
        var nearest = 0;
        var best = float.MaxValue;
        for (var i = 0; i < Points.Length; i++)
        {
            var d = Vector3.DistanceSquared(Points[i], from);
            if (d < best) (best, nearest) = (d, i);
        }
        var at = nearest;
        while (at > 0 && !(at < Gripped.Length && Gripped[at])) at--;
        var next = Math.Min(at + 1, Points.Length - 1);
        var along = Points[next] - Points[next - 1];
        position = Points[at];
        heading = SimMath.Atan2(along.X, along.Z);
        return true;
    }
}
