namespace StuntDrive.Platform.Vehicles;

/// <summary>How a ray-cast car handles: engine, brakes, tyres, steering, suspension and its manners in the air.</summary>
public sealed record VehicleTuning
{
    /// <summary>Pull of the engine at low speed, all driven wheels together, N.</summary>
    public float EngineForce { get; init; } = 8000f;

    /// <summary>The engine stops pulling at this forward speed, m/s.</summary>
    public float TopSpeed { get; init; } = 30f;

    public float ReverseSpeed { get; init; } = 8f;

    /// <summary>Braking force of all wheels together at full brake, N.</summary>
    public float BrakeForce { get; init; } = 14000f;

    /// <summary>Tyre friction coefficient: the most the tyres push per newton of load.</summary>
    public float Grip { get; init; } = 1.4f;

    /// <summary>Share of the handbraked wheels' grip left under full handbrake.</summary>
    public float HandbrakeGrip { get; init; } = 0.55f;

    /// <summary>The rear tyres' grip as a share of the front's (over one, the car understeers at the limit rather than spins).</summary>
    public float RearGrip { get; init; } = 1.08f;

    /// <summary>Share of a driven tyre's sideways push its engine's push may not take from it (see <see cref="Tyre.TractionControl"/>).</summary>
    public float TractionControl { get; init; } = 0.85f;

    /// <summary>The slip angle at which a tyre pushes sideways hardest, degrees.</summary>
    public float PeakSlip { get; init; } = 10f;

    /// <summary>Share of its peak sideways grip a tyre keeps when it slides well past its peak slip angle.</summary>
    public float SlideGrip { get; init; } = 0.8f;

    /// <summary>How much a tyre's friction coefficient falls per share of load over its static load (and rises under less).</summary>
    public float LoadSensitivity { get; init; } = 0.15f;

    /// <summary>Seconds the handbrake takes to pull fully on.</summary>
    public float HandbrakeRamp { get; init; } = 0.3f;

    /// <summary>Steering lock at standstill, degrees.</summary>
    public float MaxSteerAngle { get; init; } = 34f;

    /// <summary>The steering input reaches full in 1 / this many seconds (and returns to centre twice as fast).</summary>
    public float SteerRate { get; init; } = 3.5f;

    /// <summary>Suspension length, metres.</summary>
    public float SuspensionTravel { get; init; } = 0.3f;

    /// <summary>Natural frequency of the body on its springs, Hz (stiffer is higher).</summary>
    public float SuspensionFrequency { get; init; } = 1.6f;

    /// <summary>Damping as a share of critical damping.</summary>
    public float SuspensionDamping { get; init; } = 0.45f;

    /// <summary>Anti-roll bar: N per metre of compression difference across an axle.</summary>
    public float AntiRoll { get; init; } = 9000f;

    /// <summary>Tyre forces act this share of the way up from the road to the centre of mass (less body roll).</summary>
    public float RollReduction { get; init; } = 0.5f;

    /// <summary>Extra load at speed on the ground, N per (m/s)².</summary>
    public float Downforce { get; init; } = 2f;

    /// <summary>The most speed away from the ground a car leaves it with, m/s (beyond what the ground's slope aims it at).</summary>
    public float TakeOffPop { get; init; } = 1.2f;

    /// <summary>Turn rate the steering gives while all wheels are off the ground, rad/s².</summary>
    public float AirControl { get; init; } = 2.2f;

    /// <summary>In the air the throttle tips the nose down and the brake lifts it at this rate, degrees per second.</summary>
    public float AirPitchRate { get; init; } = 16f;

    /// <summary>
    /// Share of its flight path's slope the body's nose follows in the air when no pedal tips it (0 holds it level,
    /// 1 points it along the path), so a plain jump lands near level.
    /// </summary>
    public float AirPathFollow { get; init; } = 0.3f;

    /// <summary>Share of the easing in the air that also slows a spin about the vertical (the steering still turns it).</summary>
    public float AirYawDamping { get; init; } = 0.5f;

    /// <summary>On the ground a turn rate beyond what the grip holds (a spin) is taken back at this rate, per second (0 for none).</summary>
    public float YawStability { get; init; } = 4f;

    /// <summary>Stability control lets the turn rate go this far over what the grip holds at the speed before it acts.</summary>
    public float SpinMargin { get; init; } = 1.3f;

    /// <summary>Stability control turns the nose back towards the car's path once the body slides past this slip angle, degrees.</summary>
    public float MaxBodySlip { get; init; } = 14f;

    /// <summary>In the air the body turns its nose along its flight path and its roof up at this rate, per second.</summary>
    public float AirStability { get; init; } = 3f;

    /// <summary>Slowing when coasting, as a share of the weight (rolling resistance and engine braking).</summary>
    public float RollingResistance { get; init; } = 0.25f;

    /// <summary>Air drag: N per (m/s)² of speed, on the ground and in the air.</summary>
    public float AirDrag { get; init; } = 0.5f;

    /// <summary>Seconds the brake is held at a standstill before it drives backwards (let go and pressed again, it does at once).</summary>
    public float ReverseDelay { get; init; } = 0.5f;

    /// <summary>Share of the weight the tyres hold a (nearly) stopped car with, so it does not creep down slopes.</summary>
    public float HoldGrip { get; init; } = 0.6f;

    /// <summary>A reset lifts the vehicle this far (a vehicle whose origin is on its wheels' contact needs none).</summary>
    public float ResetLift { get; init; }
}
