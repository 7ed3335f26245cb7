using System.Numerics;
using StuntDrive.Logic.Audio.Synthesis;
using StuntDrive.Logic.Cars;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Frontend;
using StuntDrive.Logic.Scenes;
using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Vehicles;

namespace StuntDrive.Logic.Audio.Export;

/// <summary>
/// A scripted drive of one vehicle down the test track's open side, heard through the game's own mixer at the
/// default effects volume: idle, a full-throttle run up through the gears, a lift off, a cruise held at 60% of
/// the top speed (braked down to it first), a stop on the brakes and idle again. The vehicle, its physics and its audio are the game's.
/// Put down on the open side, the car first settles on its springs (heard by no one), so the drive starts on the ground.
/// </summary>
public static class EngineSweep
{
    public const float FrameSeconds = 1f / 60f;
    public const float CruiseShare = 0.6f;

    /// <summary>Long enough for the springs to settle after the car is put down, and for any sound of it to die away.</summary>
    public const float SettleSeconds = 2.5f;

    private static readonly (SweepPhase Phase, float Seconds)[] Script =
    [
        (SweepPhase.Idle, 1.5f), (SweepPhase.FullThrottle, 14f), (SweepPhase.Coast, 3f), (SweepPhase.Cruise, 8f),
        (SweepPhase.Brake, 3f), (SweepPhase.Rest, 2f),
    ];

    /// <summary>Clear of the ramps and the cones: the run goes straight up +z.</summary>
    private static readonly Vector3 Start = new(-50f, 0.3f, -100f);

    /// <summary>How far into the full-throttle run the loudest drive's crash, landing and nitro strike together.</summary>
    public const float StrikeAtSeconds = 10f;

    /// <param name="clips">The game's clips, written (see <see cref="ClipSynthesizer.SynthesizeAll"/>).</param>
    /// <param name="music">Also play the in-play music at the default music volume, as in a level.</param>
    /// <param name="loudest">Both sliders at their maximum, the music playing with all its stems, and near the top of the run a full
    /// crash, a hard landing and the nitro all at once.</param>
    public static SweepRecording Record(int vehicle, ClipLibrary clips, bool music = false, bool loudest = false)
    {
        var ear = new OfflineListener(clips, FrameSeconds);
        var engine = OpenTrack(vehicle, ear.Backend);
        var car = engine.FindObjectOfType<VehiclePhysicsController>()!;
        car.GetComponent<TestTrackDriver>()!.Enabled = false;
        car.Transform.SetPositionAndRotation(Start, Quaternion.Identity);
        var audio = car.Object.FindChild("Audio")!.RequireComponent<VehicleAudio>();
        Settle(engine, car, ear);
        if (loudest) audio.EffectsVolume = 1f;
        if (music || loudest) PlayMusic(engine, loudest ? 1f : MenuVolumes.Untouched, everyStem: loudest);
        var frames = new List<SweepFrame>();
        var time = 0f;
        var topSpeed = audio.TopSpeed;
        var strike = (int)MathF.Round(StrikeAtSeconds / FrameSeconds);
        foreach (var (phase, seconds) in Script)
            for (var f = 0; f < (int)MathF.Round(seconds / FrameSeconds); f++)
            {
                Drive(car, phase, topSpeed);
                if (loudest && phase == SweepPhase.FullThrottle && f == strike) StrikeAll(audio);
                engine.RunFrame(FrameSeconds);
                ear.AfterFrame();
                frames.Add(Frame(time, phase, car, audio));
                time += FrameSeconds;
            }
        return new SweepRecording(vehicle, audio.Character, ear.Heard, frames, ear.Mixer.TakeDeepestLimitingDb());
    }

    private static void StrikeAll(VehicleAudio audio)
    {
        audio.Body?.PlayOneShot(GameClips.Impact);
        audio.Body?.PlayOneShot(GameClips.Landing);
        audio.Nitro?.PlayOneShot(GameClips.NitroWhoosh);
    }

    private static void Settle(Engine engine, VehiclePhysicsController car, OfflineListener ear)
    {
        // The handbrake holds it still (a held foot brake at rest would arm reverse).
        car.HandbrakeInput = 1f;
        for (var f = 0; f < (int)MathF.Round(SettleSeconds / FrameSeconds); f++)
        {
            engine.RunFrame(FrameSeconds);
            ear.AfterFrame();
        }
        ear.Forget();
        ear.Mixer.TakeDeepestLimitingDb();
    }

    private static Engine OpenTrack(int vehicle, IAudioBackend backend)
    {
        var engine = StuntDriveGame.CreateHeadlessHost(compose: services => services.Set(backend)).Engine;
        VehicleSelection.selectedVehicle = vehicle;
        engine.Scenes.LoadNow(TestTrackScene.Name);
        engine.RunFrame(FrameSeconds);
        return engine;
    }

    /// <summary>The in-play groove; the loudest drive has its lead and its air at full voice over it too.</summary>
    private static void PlayMusic(Engine engine, float volume, bool everyStem)
    {
        AudioClip[] stems = everyStem ? [GameClips.MusicGamePlay, GameClips.MusicGamePlayLead, GameClips.MusicGamePlayAir] : [GameClips.MusicGamePlay];
        foreach (var clip in stems)
            engine.Scenes.Active!.CreateObject(clip.Name).AddComponent(MusicSources.ForPlay(new AudioSource
            {
                Clip = clip,
                Loop = true,
                Volume = volume,
            })).Play();
    }

    private static void Drive(VehiclePhysicsController car, SweepPhase phase, float topSpeed)
    {
        car.SteerInput = 0f;
        car.HandbrakeInput = 0f;
        var cruiseError = CruiseShare * topSpeed - car.ForwardSpeed;
        car.ThrottleInput = phase switch
        {
            SweepPhase.FullThrottle => 1f,
            SweepPhase.Cruise => Math.Clamp(0.3f + 0.4f * cruiseError, 0f, 1f),
            _ => 0f,
        };
        var braking = phase == SweepPhase.Brake ? car.ForwardSpeed > 0.5f : phase == SweepPhase.Cruise && cruiseError < -1f;
        car.BrakeInput = braking ? 1f : 0f;
    }

    private static SweepFrame Frame(float time, SweepPhase phase, VehiclePhysicsController car, VehicleAudio audio)
    {
        var sim = audio.Simulation;
        var volumes = audio.EngineSources.Select(static s => s.Volume).ToArray();
        var pitches = audio.EngineSources.Select(static s => s.Pitch).ToArray();
        return new SweepFrame(time, phase, car.ForwardSpeed, car.ThrottleInput, car.GroundedWheels == 4, sim.Rpm, sim.Gear, sim.Load, volumes, pitches);
    }
}
