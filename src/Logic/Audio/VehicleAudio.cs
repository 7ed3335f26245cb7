using StuntDrive.Logic.Common;
using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Vehicles;

namespace StuntDrive.Logic.Audio;

/// <summary>
/// What is heard of a vehicle, from what it reports: the engine's loops from its simulated speed, gear and load;
/// the tyres as loud as they slide; a thump on landing from a jump, as hard as it came down; a crash when the
/// body strikes something, no more often than <see cref="KnockCooldown"/>; and the nitro's whoosh at each boost.
/// Under each of these moments (and a gate's chime, or a slide at full voice) the engine ducks for a moment, so
/// the stunt is heard over it. It sits on the vehicle's audio group, whose sources the sound controller switches and mutes, and everything
/// plays at the effects volume.
/// </summary>
public sealed class VehicleAudio : Behaviour
{
    /// <summary>Seconds after a crash or a landing before the body knocks again (a scrape is not a rattle of crashes).</summary>
    public const float KnockCooldown = 0.35f;

    /// <summary>A flight shorter than this lands without a thump (a wheel skipping over a kink).</summary>
    public const float ShortestFlight = 0.3f;

    /// <summary>Landings and strikes slower than this make no sound, m/s.</summary>
    public const float SoftestLanding = 2f;

    public const float SoftestStrike = 2.5f;

    /// <summary>Tyres sliding slower than this are quiet; at <see cref="FullSkid"/> they are at full voice, m/s.</summary>
    public const float SkidFrom = 1.5f;

    public const float FullSkid = 7f;

    /// <summary>Each sound's share of the effects volume.</summary>
    public const float EngineLevel = 0.6f;

    public const float SkidLevel = 1f;
    public const float KnockLevel = 1f;
    public const float NitroLevel = 0.8f;

    /// <summary>How far the engine ducks under a moment, how long it stays down, and how fast it comes back.</summary>
    public const float DuckDb = -5f;

    public const float DuckHoldSeconds = 0.3f;
    public const float DuckReturnSeconds = 0.35f;
    private const float DuckFallSeconds = 0.025f;

    /// <summary>A full-voiced slide ducks the engine by this share of <see cref="DuckDb"/>.</summary>
    private const float SkidDuckShare = 0.6f;

    private const float SkidAttackSeconds = 0.03f;
    private const float SkidReleaseSeconds = 0.12f;

    private VehiclePhysicsController? vehicle;
    private NitroComponent? nitro;
    private EngineSimulation? simulation;

    /// <summary>The vehicle's reports this sound listens to, made with it, so switching the vehicle on allocates nothing.</summary>
    private readonly Action<float, float> landed;

    private readonly Action<float> struck;
    private float skid;
    private float cooldown;
    private bool boosting;
    private float duckLeft;
    private float duck = 1f;

    public VehicleAudio()
    {
        landed = OnLanded;
        struck = OnStruck;
    }

    public EngineCharacter Character { get; set; } = EngineCharacters.Hatchback;

    /// <summary>The vehicle's top speed, m/s: the engine's gears are spread over it.</summary>
    public float TopSpeed { get; set; } = 30f;

    /// <summary>The engine's loops, by <see cref="EngineLayer"/>.</summary>
    public AudioSource[] EngineSources { get; set; } = [];

    public AudioSource? Tyres { get; set; }

    /// <summary>Landings and crashes, as overlapping one-shots.</summary>
    public AudioSource? Body { get; set; }

    public AudioSource? Nitro { get; set; }

    /// <summary>The effects volume everything here plays at (the sound controller keeps it to the player's setting).</summary>
    public float EffectsVolume { get; set; } = MenuVolumes.Untouched;

    public EngineSimulation Simulation => simulation ??= new EngineSimulation(Character, TopSpeed);

    /// <summary>A moment is heard (a gate, a crash): the engine ducks under it.</summary>
    public void Duck() => duckLeft = DuckHoldSeconds;

    protected override void OnCreated() => EffectsVolume = MenuVolumes.Sound(Engine.Settings);

    protected override void OnActivated()
    {
        var root = Transform.Parent?.Object;
        vehicle = root?.GetComponent<VehiclePhysicsController>();
        nitro = root?.GetComponent<NitroComponent>();
        if (vehicle is null) return;
        vehicle.Landed += landed;
        vehicle.Struck += struck;
    }

    protected override void OnDeactivated()
    {
        if (vehicle is null) return;
        vehicle.Landed -= landed;
        vehicle.Struck -= struck;
    }

    protected override void OnFrame()
    {
        if (vehicle is null) return;
        var dt = Engine.Time.DeltaTime;
        cooldown -= dt;
        var engine = Simulation;
        engine.Step(dt, vehicle.ForwardSpeed, vehicle.ThrottleInput, vehicle.IsGrounded);
        var semitones = engine.Semitones;
        UpdateDuck(dt);
        for (var i = 0; i < EngineSources.Length; i++)
        {
            var layer = (EngineLayer)i;
            EngineSources[i].Volume = EffectsVolume * EngineLevel * duck * EngineMix.Volume(Character, layer, semitones, engine.Load);
            EngineSources[i].Pitch = EngineMix.Pitch(Character, layer, semitones);
        }
        UpdateSkid(dt, vehicle.WheelSlip, TyreNoise.Rumble(vehicle.IsOffRoad, MathF.Abs(vehicle.ForwardSpeed)));
        if (Body is not null) Body.Volume = EffectsVolume * KnockLevel;
        if (Nitro is not null) Nitro.Volume = EffectsVolume * NitroLevel;
        var boostingNow = nitro?.NitroPressed == true;
        if (boostingNow && !boosting)
        {
            Nitro?.PlayOneShot(GameClips.NitroWhoosh);
            Duck();
        }
        boosting = boostingNow;
    }

    /// <summary>Down within a few frames, held, then back; a slide holds it down as far as it is loud.</summary>
    private void UpdateDuck(float dt)
    {
        duckLeft -= dt;
        var depth = duckLeft > 0f ? 1f : SkidDuckShare * skid;
        var wanted = MathF.Pow(10f, DuckDb * depth / 20f);
        var seconds = wanted < duck ? DuckFallSeconds : DuckReturnSeconds;
        duck += (wanted - duck) * (1f - MathF.Exp(-dt / seconds));
    }

    /// <summary>The tyres' voice: a squeal as they slide, and off the road a low rumble that grows with the speed.</summary>
    private void UpdateSkid(float dt, float slip, float rumble)
    {
        if (Tyres is null) return;
        var wanted = Math.Clamp((slip - SkidFrom) / (FullSkid - SkidFrom), 0f, 1f);
        var seconds = wanted > skid ? SkidAttackSeconds : SkidReleaseSeconds;
        skid += (wanted - skid) * (1f - MathF.Exp(-dt / seconds));
        Tyres.Volume = EffectsVolume * SkidLevel * MathF.Max(skid, rumble);
        Tyres.Pitch = TyreNoise.Pitch(slip, skid, rumble);
    }

    private void OnLanded(float flight, float speed)
    {
        if (flight < ShortestFlight || speed < SoftestLanding) return;
        Knock(GameClips.Landing, speed / 10f);
    }

    private void OnStruck(float speedChange)
    {
        if (speedChange < SoftestStrike || cooldown > 0f) return;
        Knock(GameClips.Impact, speedChange / 10f);
    }

    private void Knock(AudioClip clip, float strength)
    {
        cooldown = KnockCooldown;
        Duck();
        Body?.PlayOneShot(clip, Math.Clamp(strength, 0.25f, 1f));
    }
}
