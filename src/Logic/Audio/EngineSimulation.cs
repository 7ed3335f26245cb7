namespace StuntDrive.Logic.Audio;

/// <summary>
/// The engine behind the sound: its speed, gear and load from what the vehicle does. On the ground the speed
/// follows the wheels through the gear (first gear slips its clutch to launch); an automatic box shifts up near
/// the redline under full throttle (earlier under less) and down when the engine labours, cutting the load while
/// it shifts. Any throttle on the ground pulls at least against the road and the air, however little the car
/// needs to hold its speed. In the air the wheels spin free, so the engine flares to its limiter or sags towards idle.
/// Each engine revs up and down at its own rates and its limiter cuts by its own depth. The speed never moves more
/// than <see cref="MostStepSemitones"/> in a frame, so the pitch glides and never jumps.
/// </summary>
public sealed class EngineSimulation
{
    public const float MostStepSemitones = 0.48f;

    /// <summary>In the air the wheels no longer hold the engine back: it sags at this share of its fall on the ground.</summary>
    private const float FreeFallShare = 0.42f;
    private const float ShiftSeconds = 0.18f;
    private const float FullThrottleShift = 0.92f;
    private const float GentleShift = 0.55f;
    private const float LowestAfterShift = 0.42f;
    private const float Labouring = 0.36f;
    private const float LaunchShare = 0.5f;
    /// <summary>What an engine left to itself pulls against (its own friction): the least load there is.</summary>
    public const float IdleLoad = 0.12f;

    private const float RoadLoadAtRest = 0.3f;
    private const float RoadLoadAtTop = 0.5f;
    private const float LoadSeconds = 0.05f;

    private readonly EngineCharacter engine;
    private readonly float topSpeed;
    private float shiftLeft;

    public EngineSimulation(EngineCharacter engine, float topSpeed)
    {
        this.engine = engine;
        this.topSpeed = MathF.Max(topSpeed, 1f);
        Rpm = engine.IdleRpm;
    }

    public float Rpm { get; private set; }

    /// <summary>1 first to the character's top gear.</summary>
    public int Gear { get; private set; } = 1;

    /// <summary>What the engine pulls against, 0 coasting to 1 full throttle.</summary>
    public float Load { get; private set; } = IdleLoad;

    /// <summary>Semitones above idle (0 to the redline's span).</summary>
    public float Semitones => EngineMix.SemitonesAt(engine, Rpm);

    public bool IsShifting => shiftLeft > 0f;

    /// <param name="forwardSpeed">m/s along the vehicle, negative reversing.</param>
    /// <param name="throttle">0 to 1.</param>
    /// <param name="grounded">A wheel touches the ground.</param>
    public void Step(float dt, float forwardSpeed, float throttle, bool grounded)
    {
        if (dt <= 0f || !float.IsFinite(dt)) return;
        throttle = float.IsFinite(throttle) ? Math.Clamp(throttle, 0f, 1f) : 0f;
        var share = float.IsFinite(forwardSpeed) ? MathF.Abs(forwardSpeed) / topSpeed : 0f;
        if (shiftLeft > 0f) shiftLeft -= dt;
        else if (grounded) ChooseGear(share, throttle, forwardSpeed < -0.5f);
        var redline = engine.RedlineRpm;
        var target = grounded ? OnTheGround(share, throttle) : throttle > 0.05f ? redline : engine.IdleRpm;
        var limiting = target >= redline && Rpm >= redline * 0.999f;
        Rpm = limiting ? Rpm * MathF.Pow(2f, -MathF.Min(engine.LimiterCutSemitones, MostStepSemitones) / 12f) : Slew(target, dt, grounded);
        var pull = IsShifting || throttle <= 0.02f ? 0f : grounded ? MathF.Max(throttle, RoadLoad(share)) : throttle * 0.7f;
        if (limiting) pull *= 0.3f;
        Load += (MathF.Max(pull, IdleLoad) - Load) * (1f - MathF.Exp(-dt / LoadSeconds));
    }

    /// <summary>What holding a speed takes: the road's drag and the air's, which grows with the square of the speed.</summary>
    public static float RoadLoad(float share) => RoadLoadAtRest + RoadLoadAtTop * share * share;

    /// <summary>The engine speed the wheels turn it at in a gear.</summary>
    public float WheelRpm(float share, int gear) => engine.RedlineRpm * share / engine.GearShare(gear);

    private float OnTheGround(float share, float throttle)
    {
        var rpm = WheelRpm(share, Gear);
        if (Gear == 1) rpm = MathF.Max(rpm, engine.IdleRpm + throttle * (LaunchShare * engine.RedlineRpm - engine.IdleRpm));
        return Math.Clamp(rpm, engine.IdleRpm, engine.RedlineRpm);
    }

    private void ChooseGear(float share, float throttle, bool reversing)
    {
        var redline = engine.RedlineRpm;
        if (reversing || share < 0.02f)
        {
            Gear = 1;
            return;
        }
        var shiftAt = redline * (GentleShift + (FullThrottleShift - GentleShift) * throttle);
        if (Gear < engine.Gears && throttle > 0.05f && WheelRpm(share, Gear) >= shiftAt
            && WheelRpm(share, Gear + 1) >= LowestAfterShift * redline)
        {
            Gear++;
            shiftLeft = ShiftSeconds;
        }
        else if (Gear > 1 && WheelRpm(share, Gear) < Labouring * redline)
        {
            Gear--;
            shiftLeft = ShiftSeconds / 2f;
        }
    }

    private float Slew(float target, float dt, bool grounded)
    {
        var wanted = 12f * MathF.Log2(MathF.Max(target, 1f) / Rpm);
        var fall = engine.FallSemitonesPerSecond * (grounded ? 1f : FreeFallShare);
        var step = Math.Clamp(wanted, -MathF.Min(MostStepSemitones, fall * dt), MathF.Min(MostStepSemitones, engine.RiseSemitonesPerSecond * dt));
        return Math.Clamp(Rpm * MathF.Pow(2f, step / 12f), engine.IdleRpm, engine.RedlineRpm);
    }
}
