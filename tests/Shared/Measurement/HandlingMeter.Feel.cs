using System.Numerics;
using StuntDrive.Logic.Scenes;
using StuntDrive.Platform.Physics;

namespace StuntDrive.Measurement;

/// <summary>How a vehicle feels: the steering's share at speed, the handbrake, grass, jumps (see <see cref="FeelFigures"/>).</summary>
public sealed partial class HandlingMeter
{
    private const float HandbrakeSpeed = 60f / 3.6f;

    /// <summary>Every figure of <see cref="FeelFigures"/>, with the car's top speed and its slip at the limit measured before.</summary>
    public FeelFigures Feel(float topSpeed, float limitSlip)
    {
        var share = TurnRate(0.2f) / TurnRate(1f);
        var rotation = HandbrakeTurn();
        var offRoad = GrassTopSpeed() / topSpeed;
        var apex = RampJump(20f, JumpSpeed, false).Apex;
        var (pitch, rolls) = (0f, 0);
        foreach (var degrees in (ReadOnlySpan<float>)[20f, 30f])
            foreach (var speed in (ReadOnlySpan<float>)[JumpSpeed, topSpeed * 0.95f])
            {
                var j = RampJump(degrees, speed, true);
                pitch = MathF.Max(pitch, MathF.Abs(j.Pitch));
                if (j.Rolled) rolls++;
            }
        return new FeelFigures(share, limitSlip, rotation, offRoad, apex, pitch, rolls);
    }

    /// <summary>The steady turn rate at 100 km/h with the steering held at a share, the speed held (rad/s).</summary>
    public float TurnRate(float steer)
    {
        Open(new Vector3(-400f, 0f, -900f));
        AtHundred();
        car.SteerInput = steer;
        var (sum, samples) = (0f, 0);
        for (var i = 0; i < 3 * 60; i++)
        {
            car.ThrottleInput = car.ForwardSpeed < Hundred ? 1f : 0f;
            host.RunFrames(1);
            if (i < 2 * 60) continue;
            sum += MathF.Abs(car.GetComponent<RigidBody>()!.AngularVelocity.Y);
            samples++;
        }
        return sum / samples;
    }

    /// <summary>
    /// At 60 km/h on the straight, 0.5 s of handbrake with full steering, then both let go: the most the heading turns
    /// from the pull on, within 2 s (degrees).
    /// </summary>
    public float HandbrakeTurn()
    {
        Open(OpenGround);
        car.ThrottleInput = 1f;
        host.RunUntil(() => car.ForwardSpeed >= HandbrakeSpeed, 20f);
        car.ThrottleInput = 0f;
        var start = Heading();
        car.SteerInput = 1f;
        car.HandbrakeInput = 1f;
        var most = 0f;
        for (var i = 0; i < 2 * 60; i++)
        {
            if (i == 30) (car.SteerInput, car.HandbrakeInput) = (0f, 0f);
            host.RunFrames(1);
            most = MathF.Max(most, MathF.Abs(Turned(start, Heading())));
        }
        return most * 180f / MathF.PI;
    }

    /// <summary>Full throttle for 40 s on the proving ground's grass field: the highest forward speed, m/s.</summary>
    public float GrassTopSpeed()
    {
        var (center, size) = TestTrackScene.GrassField;
        Open(center - new Vector3(0f, 0f, size.Y * 0.45f));
        car.ThrottleInput = 1f;
        var top = 0f;
        for (var i = 0; i < 40 * 60; i++)
        {
            host.RunFrames(1);
            top = MathF.Max(top, car.ForwardSpeed);
        }
        return top;
    }

    /// <summary>
    /// A ramp of the proving ground at a speed held to its foot: the highest the car flies over the ramp's lip
    /// (metres; the ramp's own edge under the wheels just past the lip is no touchdown), its pitch at touchdown (degrees) and whether it rolled over in the 2 s after; with
    /// <paramref name="throttleHeld"/> the throttle is kept down from the foot through the flight, else let go.
    /// </summary>
    public (float Apex, float Pitch, bool Rolled) RampJump(float degrees, float speed, bool throttleHeld)
    {
        var (_, x) = Array.Find(TestTrackScene.Ramps, r => r.Degrees == degrees);
        Open(new Vector3(x, 0f, TestTrackScene.RampStart - 230f));
        while (car.Pose.Position.Z < TestTrackScene.RampStart - 2f && Now < 90f)
        {
            car.ThrottleInput = car.ForwardSpeed < speed ? 1f : 0f;
            host.RunFrames(1);
        }
        car.ThrottleInput = throttleHeld ? 1f : 0f;
        var lipHeight = 10f * MathF.Tan(degrees * MathF.PI / 180f);
        var lip = TestTrackScene.RampStart + 10f;
        host.RunUntil(() => car.GroundedWheels == 0 && car.Pose.Position.Z > lip - 1f, 5f);
        var apex = 0f;
        host.RunUntil(() =>
        {
            apex = MathF.Max(apex, car.Pose.Position.Y - lipHeight);
            return car.GroundedWheels > 0 && car.Pose.Position.Z > lip + 3f;
        }, 10f);
        var pitch = MathF.Asin(Math.Clamp(car.Pose.Forward.Y, -1f, 1f)) * 180f / MathF.PI;
        var rolled = false;
        for (var i = 0; i < 2 * 60; i++)
        {
            host.RunFrames(1);
            rolled |= car.Pose.Up.Y < 0.3f;
        }
        return (apex, pitch, rolled);
    }

    /// <summary>The body's slip angle now: between where it points and where it goes over the ground, degrees.</summary>
    private float BodySlip()
    {
        var velocity = car.GetComponent<RigidBody>()!.Velocity;
        var pose = car.Pose;
        var along = Vector3.Dot(velocity, pose.Forward);
        var across = Vector3.Dot(velocity, pose.Right);
        return MathF.Atan2(MathF.Abs(across), MathF.Abs(along)) * 180f / MathF.PI;
    }

    private float Heading()
    {
        var f = car.Pose.Forward;
        return MathF.Atan2(f.X, f.Z);
    }

    private static float Turned(float from, float to)
    {
        var d = to - from;
        while (d > MathF.PI) d -= MathF.Tau;
        while (d < -MathF.PI) d += MathF.Tau;
        return d;
    }
}
