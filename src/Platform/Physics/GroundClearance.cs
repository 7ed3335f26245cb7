using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace StuntDrive.Platform.Physics;

/// <summary>
/// Spares the narrow phase the course triangles a moving shape is clearly above: a car rolling on its wheels holds
/// its body over the road, and a cone flying over it cannot reach it this step, yet both sit in the triangles'
/// broad boxes. A pair is skipped when the shape's box stands in front of the triangle's plane by more than the
/// shape can close in one step (its speed and spin over the step, and a margin); every other pair is tested as usual.
/// </summary>
internal sealed class GroundClearance : IBroadPhaseFilter
{
    private const float Margin = 0.05f;

    /// <summary>The length of the step about to run.</summary>
    public float StepLength { get; set; }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) => (proxyA, proxyB) switch
    {
        (TriangleShape triangle, RigidBodyShape shape) => !IsClear(triangle, shape),
        (RigidBodyShape shape, TriangleShape triangle) => !IsClear(triangle, shape),
        _ => true,
    };

    private bool IsClear(TriangleShape triangle, RigidBodyShape shape)
    {
        // A resting body's pairs the engine passes over by itself: no need to measure them (most pairs, a field of cones at rest).
        var body = shape.RigidBody;
        if (body is null || !body.IsActive) return false;
        triangle.GetWorldVertices(out var a, out var b, out var c);
        var normal = (b - a) % (c - a);
        var area = normal.Length();
        if (area < 1e-9f) return false;
        normal *= 1f / area;
        var box = shape.WorldBoundingBox;
        var deepest = new JVector(
            normal.X >= 0f ? box.Min.X : box.Max.X,
            normal.Y >= 0f ? box.Min.Y : box.Max.Y,
            normal.Z >= 0f ? box.Min.Z : box.Max.Z);
        var reach = (box.Max - box.Min).Length() * 0.5f;
        var closing = (body.Velocity.Length() + body.AngularVelocity.Length() * reach) * StepLength + Margin;
        return JVector.Dot(deepest - a, normal) > closing;
    }
}
