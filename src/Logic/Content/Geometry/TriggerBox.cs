using System.Numerics;
using StuntDrive.Platform.Maths;

namespace StuntDrive.Logic.Content.Geometry;

/// <summary>
/// A course trigger's box as the level builds it: a size and a centre in the frame of its place (x to the right,
/// y up, z along the road), stood upright at the road's heading.
/// </summary>
public readonly record struct TriggerBox(Vector3 Size, Vector3 Center)
{
    /// <summary>The height of a destination gate's posts and banner, metres.</summary>
    public const float GateHeight = 6f;

    /// <summary>A destination's finish line: across the road and a margin, up to over the gate's banner.</summary>
    public static TriggerBox Gate(float roadWidth) => new(new Vector3(roadWidth + 2f, GateHeight + 4f, 3f),
        new Vector3(0f, GateHeight * 0.5f, 0f));

    public static TriggerBox Checkpoint(float roadWidth) => new(new Vector3(roadWidth + 2f, 8f, 2f), new Vector3(0f, 3f, 0f));

    /// <summary>A dangerous stretch: from its place on along the heading there, a little wider than the road.</summary>
    public static TriggerBox DangerZone(float roadWidth, float length) =>
        new(new Vector3(roadWidth + 4f, 6f, length), new Vector3(0f, 2f, length * 0.5f));

    /// <summary>
    /// Whether two boxes, each stood at a position with a heading (degrees, 0 along +z), share any space: their
    /// heights overlap and no side of either footprint separates them.
    /// </summary>
    public static bool Overlap(TriggerBox a, Vector3 atA, float headingA, TriggerBox b, Vector3 atB, float headingB)
    {
        var (centreA, forwardA) = Place(a, atA, headingA);
        var (centreB, forwardB) = Place(b, atB, headingB);
        if (MathF.Abs(centreA.Y - centreB.Y) >= (a.Size.Y + b.Size.Y) * 0.5f) return false;
        var between = new Vector2(centreB.X - centreA.X, centreB.Z - centreA.Z);
        Span<Vector2> axes = [forwardA, Right(forwardA), forwardB, Right(forwardB)];
        foreach (var axis in axes)
        {
            var reach = Reach(a, forwardA, axis) + Reach(b, forwardB, axis);
            if (MathF.Abs(Vector2.Dot(between, axis)) >= reach) return false;
        }
        return true;
    }

    private static (Vector3 Centre, Vector2 Forward) Place(TriggerBox box, Vector3 at, float heading)
    {
        var (sin, cos) = SimMath.SinCos(heading * MathF.PI / 180f);
        var forward = new Vector2(sin, cos);
        var right = Right(forward);
        var centre = at + new Vector3(right.X * box.Center.X + forward.X * box.Center.Z, box.Center.Y, right.Y * box.Center.X + forward.Y * box.Center.Z);
        return (centre, forward);
    }

    /// <summary>Half the footprint's extent along an axis.</summary>
    private static float Reach(TriggerBox box, Vector2 forward, Vector2 axis) =>
        (MathF.Abs(Vector2.Dot(Right(forward), axis)) * box.Size.X + MathF.Abs(Vector2.Dot(forward, axis)) * box.Size.Z) * 0.5f;

    /// <summary>The flat right of a flat forward (x, z): (cos h, -sin h) for (sin h, cos h).</summary>
    private static Vector2 Right(Vector2 forward) => new(forward.Y, -forward.X);
}
