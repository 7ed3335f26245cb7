using StuntDrive.Logic.Audio;
using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Vehicles;

namespace StuntDrive.Logic.Core;

/// <summary>
/// The in-play tune's stems over its groove: the lead comes in as the player's vehicle picks up speed and the
/// air layer swells while it flies, each gliding in and out. They start with the groove (in the same frame, so the
/// mixer keeps them to the sample) and stop with it; they play at the music volume.
/// </summary>
public sealed class MusicStems : GameElements
{
    /// <summary>The lead starts at this share of the top speed and is full at <see cref="LeadFullShare"/>.</summary>
    public const float LeadFromShare = 0.2f;

    public const float LeadFullShare = 0.55f;

    /// <summary>The air layer comes in after this long off the ground (not on every bump), at speed (not a car held up before the start).</summary>
    public const float AirAfterSeconds = 0.25f;

    public const float AirFromShare = 0.15f;

    private const float LeadSeconds = 0.8f;
    private const float AirInSeconds = 0.3f;
    private const float AirOutSeconds = 1.2f;

    private float lead;
    private float air;

    /// <summary>The groove the stems follow (the in-play music's source).</summary>
    public AudioSource? Groove { get; set; }

    public AudioSource? Lead { get; set; }

    public AudioSource? Air { get; set; }

    /// <summary>Starts both stems with the groove, silent until the vehicle brings them in.</summary>
    public void Play()
    {
        lead = 0f;
        air = 0f;
        Start(Lead, GameClips.MusicGamePlayLead);
        Start(Air, GameClips.MusicGamePlayAir);
    }

    public void Stop()
    {
        Lead?.Stop();
        Air?.Stop();
    }

    /// <summary>Moves the stems towards what the vehicle does: its speed as a share of its top speed, and its seconds off the ground.</summary>
    public void Follow(float speedShare, float airSeconds, float dt)
    {
        if (dt <= 0f || !float.IsFinite(dt)) return;
        var wantLead = Math.Clamp((speedShare - LeadFromShare) / (LeadFullShare - LeadFromShare), 0f, 1f);
        lead += (wantLead - lead) * (1f - MathF.Exp(-dt / LeadSeconds));
        var wantAir = airSeconds > AirAfterSeconds && speedShare > AirFromShare ? 1f : 0f;
        air += (wantAir - air) * (1f - MathF.Exp(-dt / (wantAir > air ? AirInSeconds : AirOutSeconds)));
        var volume = Groove?.Volume ?? 0f;
        if (Lead is not null) Lead.Volume = volume * lead;
        if (Air is not null) Air.Volume = volume * air;
    }

    protected override void OnFrame()
    {
        var general = game.model.general;
        var vehicle = general.selected_vehicle;
        if (vehicle < 0 || vehicle >= general.player_vehicles.Count) return;
        var car = general.player_vehicles[vehicle];
        var physics = car.GetComponent<VehiclePhysicsController>();
        var top = car.FindChild("Audio")?.GetComponent<VehicleAudio>()?.TopSpeed ?? 30f;
        if (physics is null) return;
        Follow(MathF.Abs(physics.ForwardSpeed) / MathF.Max(top, 1f), physics.AirTime, Engine.Time.DeltaTime);
    }

    private static void Start(AudioSource? source, AudioClip clip)
    {
        if (source is null) return;
        source.Volume = 0f;
        source.Clip = clip;
        source.Play();
    }
}
