using System.Numerics;
using StuntDrive.Platform.Physics;
using StuntDrive.Platform.Maths;

namespace StuntDrive.Platform.Vehicles;

/// <summary>What the vehicle reports of its motion each physics step, for what is heard of it; nothing here pushes the body.</summary>
public sealed partial class VehiclePhysicsController
{
    /// <summary>Smaller changes of velocity by contacts in a step (a scrape, a kerb) are not reported, m/s.</summary>
    public const float StrikeReported = 1f;

    private Vector3 velocityBeforeContacts;

    /// <summary>How fast the worst-sliding grounded tyre slides over the road, m/s: sideways, or along it while locked.</summary>
    public float WheelSlip { get; private set; }

    /// <summary>Seconds since the last wheel left the ground; 0 while one touches it.</summary>
    public float AirTime { get; private set; }

    /// <summary>A wheel touched down after a flight: the seconds in the air and the speed it came down at, m/s.</summary>
    public event Action<float, float>? Landed;

    /// <summary>
    /// The body struck something hard: how much its contacts changed its velocity in one step, m/s (their impulse
    /// per kilogram), when that is more than <see cref="StrikeReported"/>. The tyres' own pushes are not counted.
    /// </summary>
    public event Action<float>? Struck;

    /// <summary>
    /// What the world's contacts did to the body since the end of this controller's last step: the change of its
    /// velocity beyond gravity's. A reset (velocity set to exactly nothing) is no strike.
    /// </summary>
    private void SenseContacts(RigidBody rb)
    {
        const float fall = 9.81f * Time.GameTime.FixedStep;
        var velocity = rb.Velocity;
        if (rb.IsKinematic || velocity == Vector3.Zero) return;
        var change = (velocity - velocityBeforeContacts + new Vector3(0f, fall, 0f)).Length();
        if (change > StrikeReported) Struck?.Invoke(change);
    }

    private void Report(RigidBody rb, int grounded, float dt)
    {
        WheelSlip = grounded > 0 ? WorstSlip(rb) : 0f;
        if (grounded == 0) AirTime += dt;
        else if (AirTime > 0f)
        {
            // The springs have only just begun to push: the body still falls at the speed it came down at.
            var flight = AirTime;
            AirTime = 0f;
            Landed?.Invoke(flight, MathF.Max(0f, -rb.Velocity.Y));
        }
        velocityBeforeContacts = rb.Velocity;
    }

    private float WorstSlip(RigidBody rb)
    {
        var up = pose.Up;
        var handbrake = handbrakeLevel;
        var worst = 0f;
        for (var i = 0; i < Wheels.Count; i++)
        {
            var wheel = Wheels[i];
            if (!wheel.IsGrounded) continue;
            var heading = Vector3.Transform(pose.Forward, SimMath.AxisAngle(up, wheel.SteerAngle));
            var velocity = rb.GetPointVelocity(pose.TransformPoint(wheel.Position));
            var sideways = Vector3.Dot(velocity, Vector3.Cross(up, heading));
            var locked = wheel.Handbraked ? Vector3.Dot(velocity, heading) * handbrake : 0f;
            worst = MathF.Max(worst, MathF.Sqrt(sideways * sideways + locked * locked));
        }
        return worst;
    }
}
