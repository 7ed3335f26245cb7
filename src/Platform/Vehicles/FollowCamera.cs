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
/// direction of travel (going forwards) instead of the way the body points. The camera never goes below the ground,
/// and never behind something solid between it and the body (a building, a tree, the road's rail): it comes in
/// closer instead.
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

    /// <summary>The camera is kept out of scenery from a point this far over the followed body's origin, metres.</summary>
    private const float PivotHeight = 1.5f;

    /// <summary>How far this side of scenery the camera stays, metres.</summary>
    private const float SceneryMargin = 0.4f;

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
        Place(OutOfScenery(rootPosition + Vector3.UnitY * PivotHeight, position), Quaternion.Normalize(turn * relativeRotation));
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

    /// <summary>
    /// The camera's place pulled in towards the car (from <paramref name="pivot"/> over it) to this side of anything
    /// solid and still in between, a building or a tree, say, so it never looks from inside scenery.
    /// </summary>
    private Vector3 OutOfScenery(Vector3 pivot, Vector3 position)
    {
        KnowWorld();
        var toCamera = position - pivot;
        var distance = toCamera.Length();
        if (distance < 1e-3f || !world!.RayCastGround(pivot, toCamera, distance + SceneryMargin, out var hit)) return position;
        return pivot + toCamera * (MathF.Max(hit.Distance - SceneryMargin, 0f) / distance);
    }

    private void Place(Vector3 position, Quaternion rotation)
    {
        var floor = GroundBelow(position) + GroundClearance;
        if (position.Y < floor) position.Y = floor;
        Transform.SetPositionAndRotation(position, rotation);
    }

    private void KnowWorld()
    {
        if (environmentKnown) return;
        environment = Engine.FindObjectOfType<SceneEnvironment>();
        world = PhysicsWorld.Of(Object.Scene);
        environmentKnown = true;
    }

    private float GroundBelow(Vector3 position)
    {
        KnowWorld();
        var ground = environment is { DrawGround: true } ? environment.GroundHeight : float.NegativeInfinity;
        var probe = 2f + MathF.Max(root is null ? 0f : height - position.Y, 0f);
        if (world!.RayCastGround(position + Vector3.UnitY * probe, -Vector3.UnitY, probe + GroundClearance, out var hit))
            ground = MathF.Max(ground, hit.Point.Y);
        return ground;
    }
}
