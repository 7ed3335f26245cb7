using System.Numerics;
using StuntDrive.Platform.Physics;
using StuntDrive.Platform.Rendering;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Maths;

namespace StuntDrive.Platform.Vehicles;

/// <summary>
/// Smoothly follows a target's position and heading; disabled, it stands still. A target on a moving body
/// (a camera view of a vehicle) is followed from the body's frame with a smoothed heading and height, so the
/// view swings after turns without lagging behind; with <see cref="FollowVelocity"/> the heading is the
/// direction of travel (going forwards) instead of the way the body points. The camera never goes below the ground.
/// </summary>
public sealed class FollowCamera : Behaviour
{
    private Transform? followed;
    private Transform? root;
    private RigidBody? rootBody;
    private Vector3 offset;
    private Quaternion relativeRotation;
    private float heading;
    private float height;
    private SceneEnvironment? environment;
    private PhysicsWorld? world;
    private bool environmentKnown;

    public Transform? Target { get; set; }

    /// <summary>Looks ahead along the target's velocity.</summary>
    public bool FollowVelocity { get; set; }

    /// <summary>How quickly the heading catches up, per second.</summary>
    public float HeadingSharpness { get; set; } = 5f;

    /// <summary>How quickly the height catches up, per second.</summary>
    public float HeightSharpness { get; set; } = 8f;

    /// <summary>Least height above the ground under the camera, metres.</summary>
    public float GroundClearance { get; set; } = 0.4f;

    protected override void OnLateFrame()
    {
        if (Target is null) return;
        if (Target != followed) Attach(Target);
        if (root is null)
        {
            Place(Target.Position, Target.Rotation);
            return;
        }
        var dt = Engine.Time.DeltaTime;
        heading = Approach(heading, DesiredHeading(), HeadingSharpness, dt);
        var rootPosition = root.Position;
        height += (rootPosition.Y - height) * SimMath.Ease(HeightSharpness, dt);
        var turn = SimMath.AxisAngle(Vector3.UnitY, heading);
        var position = new Vector3(rootPosition.X, height, rootPosition.Z) + Vector3.Transform(offset, turn);
        Place(position, Quaternion.Normalize(turn * relativeRotation));
    }

    /// <summary>A new target: learn where it sits on its body and start there without easing.</summary>
    private void Attach(Transform target)
    {
        followed = target;
        rootBody = target.Object.GetComponentInParent<RigidBody>();
        root = rootBody?.Transform;
        if (root is null) return;
        heading = BodyHeading();
        height = root.Position.Y;
        var unturn = Quaternion.Inverse(SimMath.AxisAngle(Vector3.UnitY, heading));
        offset = Vector3.Transform(target.Position - root.Position, unturn);
        relativeRotation = Quaternion.Normalize(unturn * target.Rotation);
    }

    private float DesiredHeading()
    {
        if (FollowVelocity && rootBody is not null)
        {
            var v = rootBody.Velocity;
            var forward = root!.Forward;
            if (v.X * v.X + v.Z * v.Z > 4f && v.X * forward.X + v.Z * forward.Z > 0f) return SimMath.Atan2(v.X, v.Z);
        }
        return BodyHeading();
    }

    private float BodyHeading()
    {
        var forward = root!.Forward;
        return forward.X * forward.X + forward.Z * forward.Z < 1e-6f ? heading : SimMath.Atan2(forward.X, forward.Z);
    }

    private static float Approach(float from, float to, float sharpness, float dt)
    {
        var delta = to - from;
        while (delta > MathF.PI) delta -= 2f * MathF.PI;
        while (delta < -MathF.PI) delta += 2f * MathF.PI;
        return from + delta * SimMath.Ease(sharpness, dt);
    }

    private void Place(Vector3 position, Quaternion rotation)
    {
        var floor = GroundBelow(position) + GroundClearance;
        if (position.Y < floor) position.Y = floor;
        Transform.SetPositionAndRotation(position, rotation);
    }

    private float GroundBelow(Vector3 position)
    {
        if (!environmentKnown)
        {
            environment = Engine.FindObjectOfType<SceneEnvironment>();
            world = PhysicsWorld.Of(Object.Scene);
            environmentKnown = true;
        }
        var ground = environment is { DrawGround: true } ? environment.GroundHeight : float.NegativeInfinity;
        var probe = 2f + MathF.Max(root is null ? 0f : height - position.Y, 0f);
        if (world!.RayCastGround(position + Vector3.UnitY * probe, -Vector3.UnitY, probe + GroundClearance, out var hit))
            ground = MathF.Max(ground, hit.Point.Y);
        return ground;
    }
}
