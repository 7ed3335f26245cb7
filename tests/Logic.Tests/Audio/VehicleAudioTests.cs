/*
 * Drives real vehicles on the test track and checks what is heard of them. Each test opens a
 * track, lets the car settle for half a second, then sets its inputs and runs the host. One-shot
 * sounds are read back from the host's log of played sounds, while continuous ones are judged by
 * the volume and pitch of their sources. The car's own events and state serve as the reference for
 * what should have sounded.
 */
using System.Numerics;
using StuntDrive.Logic.Audio;
using StuntDrive.Logic.Scenes;
using StuntDrive.Logic.Tests.Cars;
using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Vehicles;
using Xunit;

namespace StuntDrive.Logic.Tests.Audio;

/// <summary>What is heard of a vehicle on the test track, from what it does.</summary>
[Collection("Process")]
public sealed class VehicleAudioTests
{
    private static VehicleAudio AudioOf(TestTrack track) => track.Car.Object.FindChild("Audio")!.RequireComponent<VehicleAudio>();

    /// <summary>
    /// Takes a copy of the log since the track opened, so it must be called again to see later
    /// sounds.
    /// </summary>
    private static List<PlayedSound> Plays(TestTrack track, AudioClip clip) =>
        track.Host.Audio.Played.Where(p => p.ClipName == clip.Name).ToList();

    [Fact]
    public void A_jump_lands_with_a_thump_as_hard_as_the_car_came_down()
    {
        var track = TestTrack.Open(0, new Vector3(25f, 0f, TestTrackScene.RampStart - 120f));
        track.Run(0.5f);
        Assert.True(track.RunUpTo(24f));
        Assert.True(track.HoldSpeedUntil(24f, TestTrackScene.RampStart - 2f));
        var longestFlight = 0f;
        var landings = new List<(float Flight, float Speed)>();
        // Landings are collected only from here on, yet the thumps are counted over the whole run,
        // so the counts agree only if nothing thumped during the run-up.
        track.Car.Landed += (flight, speed) => landings.Add((flight, speed));

        track.Host.RunUntil(() =>
        {
            // The condition doubles as a probe: AirTime is back at 0 once the car has landed, so
            // its peak must be caught during the flight.
            longestFlight = MathF.Max(longestFlight, track.Car.AirTime);
            return track.Pose.Position.Z > TestTrackScene.RampStart + 40f && track.Car.GroundedWheels == 4;
        }, 20f);
        track.Run(1f);

        Assert.True(longestFlight > VehicleAudio.ShortestFlight, $"flew {longestFlight:F2} s");
        Assert.Equal(0f, track.Car.AirTime);
        // Short hops and soft touches raise the event too but make no thump, so they are left out
        // before the counts are compared.
        var heard = landings.Where(static l => l.Flight >= VehicleAudio.ShortestFlight && l.Speed >= VehicleAudio.SoftestLanding).ToList();
        var thumps = Plays(track, GameClips.Landing);
        Assert.NotEmpty(heard);
        Assert.Equal(heard.Count, thumps.Count);
        Assert.All(thumps, static t => Assert.Equal(("Body", true), (t.SourceName, t.OneShot)));
        // A landing at 4 m/s plays at 0.4 of the effects volume; below 2.5 m/s the share stays at
        // 0.25, and above 10 m/s at 1.
        for (var i = 0; i < heard.Count; i++)
            Assert.Equal(AudioOf(track).EffectsVolume * Math.Clamp(heard[i].Speed / 10f, 0.25f, 1f), thumps[i].Volume, 3);
        Assert.True(heard[0].Flight >= longestFlight - 0.02f, "the first landing ends the long flight");
    }

    [Fact]
    public void Striking_a_post_crashes_once_and_the_scrape_after_it_does_not_rattle()
    {
        var track = TestTrack.Open(0, new Vector3(66f, 0f, -30f));
        var strikes = new List<float>();
        track.Car.Struck += strikes.Add;
        track.Run(0.5f);
        track.Car.ThrottleInput = 1f;

        Assert.True(track.Host.RunUntil(() => Plays(track, GameClips.Impact).Count > 0, 10f), $"no crash was heard: {string.Join(", ", strikes)} at {track.Pose.Position}");
        // The throttle stays down, so the car keeps pushing at the post; stopping short of the
        // full cooldown keeps a rightful second crash out of the count.
        track.Run(VehicleAudio.KnockCooldown * 0.9f);

        Assert.Single(Plays(track, GameClips.Impact));
        Assert.Contains(strikes, static s => s >= VehicleAudio.SoftestStrike);
    }

    [Fact]
    public void A_reset_at_speed_is_no_strike()
    {
        var track = TestTrack.Open(4, new Vector3(-150f, 0f, -900f));
        var strikes = new List<float>();
        track.Car.Struck += strikes.Add;
        track.Run(0.5f);
        Assert.True(track.RunUpTo(25f));
        track.Car.ThrottleInput = 0f;

        // The car is still near 25 m/s here. Checking the event as well as the sound also catches
        // a strike that is reported but not heard.
        track.Car.ResetVehicle();
        track.Run(0.5f);

        Assert.Empty(strikes);
        Assert.Empty(Plays(track, GameClips.Impact));
    }

    [Fact]
    public void Tyres_are_heard_as_they_slide_and_not_when_they_roll()
    {
        var track = TestTrack.Open(5, new Vector3(-300f, 0f, -900f));
        var tyres = track.Car.Object.FindChild("Tyres")!.RequireComponent<AudioSource>();
        track.Run(0.5f);
        Assert.True(track.RunUpTo(25f));
        track.Run(0.5f);
        Assert.True(tyres.Volume < 0.01f, $"rolling straight the tyres play at {tyres.Volume}");

        track.Car.SteerInput = 1f;
        track.Car.HandbrakeInput = 1f;
        track.Run(0.6f);

        // Confirms that the car really slid, so a failure of the next check points to the sound
        // and not the driving.
        Assert.True(track.Car.WheelSlip > VehicleAudio.FullSkid, $"slid at {track.Car.WheelSlip:F1} m/s");
        Assert.True(tyres.Volume > 0.5f * AudioOf(track).EffectsVolume, $"sliding the tyres play at {tyres.Volume}");
        Assert.True(tyres.IsPlaying);
    }

    [Fact]
    public void Each_press_of_the_nitro_whooshes_once()
    {
        var track = TestTrack.Open(0, new Vector3(-150f, 0f, -900f));
        var nitro = track.Car.GetComponent<NitroComponent>()!;
        track.Run(0.5f);

        // Holding the button for half a second must not repeat the whoosh, and the release in
        // between makes the second press a new one.
        for (var press = 0; press < 2; press++)
        {
            nitro.NitroPressed = true;
            track.Run(0.5f);
            nitro.NitroPressed = false;
            track.Run(0.3f);
        }

        Assert.Equal(2, Plays(track, GameClips.NitroWhoosh).Count);
        Assert.All(Plays(track, GameClips.NitroWhoosh), static p => Assert.Equal("Nitro", p.SourceName));
    }

    [Fact]
    public void The_engine_ducks_under_a_moment_and_comes_back_after_it()
    {
        var track = TestTrack.Open(2, new Vector3(-150f, 0f, -900f));
        var audio = AudioOf(track);
        var idle = audio.EngineSources[(int)EngineLayer.Idle];
        track.Run(0.5f);
        var before = idle.Volume;

        audio.Duck();
        // Long enough to reach full depth, and it has to end before the hold does or the reading
        // would catch the return.
        track.Run(0.15f);
        var under = idle.Volume;
        track.Run(VehicleAudio.DuckHoldSeconds + 4f * VehicleAudio.DuckReturnSeconds);

        // Dividing by the earlier volume cancels the effects volume and leaves the duck's gain; -6
        // dB, for instance, would be a ratio of about 0.5.
        Assert.Equal(MathF.Pow(10f, VehicleAudio.DuckDb / 20f), under / before, 2);
        Assert.InRange(idle.Volume / before, 0.97f, 1.01f);
    }

    [Fact]
    public void The_engine_climbs_through_the_gears_from_idle_and_plays_at_the_effects_volume()
    {
        var track = TestTrack.Open(3, new Vector3(-150f, 0f, -900f));
        var audio = AudioOf(track);
        track.Run(0.5f);
        var idle = audio.EngineSources[(int)EngineLayer.Idle];
        // The offset is in semitones below the clip's own pitch: an offset of 12 would give 0.5.
        Assert.Equal(MathF.Pow(2f, -EngineMix.MostOffset / 12f), idle.Pitch, 3);
        var atHalf = idle.Volume;

        audio.EffectsVolume = 0.25f;
        track.Run(0.1f);
        // Expecting half relies on the effects volume having started at 0.5.
        Assert.Equal(atHalf / 2f, idle.Volume, 3);

        var gears = new HashSet<int>();
        track.Car.ThrottleInput = 1f;
        // The condition never holds, so this runs the full 12 s and only collects the distinct
        // gears passed through.
        track.Host.RunUntil(() =>
        {
            gears.Add(audio.Simulation.Gear);
            return false;
        }, 12f);
        Assert.Equal(EngineCharacters.MuscleCar.Gears, gears.Count);
        Assert.True(audio.EngineSources[(int)EngineLayer.High].Volume > audio.EngineSources[(int)EngineLayer.Mid].Volume);
        Assert.Equal(0f, idle.Volume);
    }
}
