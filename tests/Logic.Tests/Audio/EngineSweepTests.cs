/*
 * Checks how each vehicle's engine behaves over a recorded drive: gear shifts, pitch steps, range,
 * loudness order, overrun and crackle. Most tests take a SweepRecording from RenderedAudio and
 * read its frames phase by phase, or its SweepSummary. The throttle test instead holds one engine
 * speed in a mixer of its own, so that load is all that differs between its two renders. Vehicles
 * are numbers from 0 to 5, and the layer arrays of a frame are indexed by the numeric value of
 * EngineLayer, so reordering that enum changes what these tests read.
 */
using StuntDrive.Logic.Audio;
using StuntDrive.Logic.Audio.Export;
using StuntDrive.Platform.Audio.Dsp;
using Xunit;

namespace StuntDrive.Logic.Tests.Audio;

/// <summary>Each garage vehicle's engine on the scripted drive, measured on what was rendered and on what its loops played at.</summary>
[Collection("Process")]
public sealed class EngineSweepTests
{
    public static TheoryData<int> Vehicles() => [0, 1, 2, 3, 4, 5];

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void A_full_throttle_run_shifts_up_3_to_5_times(int vehicle) =>
        Assert.InRange(RenderedAudio.Sweep(vehicle).UpshiftsAtFullThrottle(), 3, 5);

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void No_loop_moves_more_than_half_a_semitone_a_frame_or_plays_more_than_6_off_its_own_speed(int vehicle)
    {
        var sweep = RenderedAudio.Sweep(vehicle);

        Assert.True(sweep.LargestPitchStep() <= 0.5f, $"a loop moved {sweep.LargestPitchStep():F3} semitones in a frame");
        // The small margin keeps a loop that sits exactly at the limit from failing on float
        // rounding.
        Assert.True(sweep.LargestLayerOffset() <= EngineMix.MostOffset + 1e-3f, $"a loop played {sweep.LargestLayerOffset():F2} semitones off");
    }

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void The_drive_covers_the_engines_range_and_never_clips(int vehicle)
    {
        var sweep = RenderedAudio.Sweep(vehicle);
        var summary = SweepSummary.Of(sweep);

        Assert.Equal(0f, summary.LowestSemitones, 1);
        // The drive need not touch the redline, but it must come within 4 semitones of it.
        Assert.True(summary.HighestSemitones > sweep.Engine.SpanSemitones - 4f, $"the engine only reached {summary.HighestSemitones:F1} of its {sweep.Engine.SpanSemitones} semitones");
        Assert.True(AudioMeter.Peak(sweep.Samples) < 1f);
        Assert.True(summary.FullThrottleLoudness > summary.CruiseLoudness && summary.CruiseLoudness > summary.IdleLoudness);
    }

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void The_drive_starts_on_all_four_wheels_and_idles_there_before_the_launch(int vehicle)
    {
        var sweep = RenderedAudio.Sweep(vehicle);

        Assert.All(sweep.In(SweepPhase.Idle), static f => Assert.True(f.Grounded, $"in the air at {f.Time:F2} s"));
        // Covers the first 60 frames of the launch; later ones may leave the ground without
        // failing here.
        Assert.All(sweep.In(SweepPhase.FullThrottle).Take(60), static f => Assert.True(f.Grounded, $"in the air at {f.Time:F2} s"));
        Assert.All(sweep.In(SweepPhase.Idle), static f => Assert.Equal(1, f.Gear));
    }

    /// <summary>Lifting off at speed: the overrun tones take over from the pulling ones, and the sportier engines pop.</summary>
    [Theory]
    [MemberData(nameof(Vehicles))]
    public void A_lift_off_at_speed_is_heard_as_overrun_with_crackle_on_the_sportier_engines(int vehicle)
    {
        var sweep = RenderedAudio.Sweep(vehicle);
        // Takes the twenty-first frame after the lift, so the handover to the overrun tones must
        // be well under way by then.
        var lift = sweep.In(SweepPhase.Coast).Skip(20).First();
        float Volume(EngineLayer layer) => lift.LayerVolumes[(int)layer];

        var pulling = Volume(EngineLayer.Idle) + Volume(EngineLayer.Mid) + Volume(EngineLayer.High);
        var overrun = Volume(EngineLayer.IdleOverrun) + Volume(EngineLayer.MidOverrun) + Volume(EngineLayer.HighOverrun);
        Assert.True(overrun > 2f * pulling, $"overrun {overrun:F3} against pulling {pulling:F3} at {lift.Semitones(sweep.Engine):F1} semitones");
        // Holds both ways: an engine with crackle must pass 0.01 in at least one coasting frame,
        // and one without must stay at or under it in all of them.
        Assert.Equal(sweep.Engine.Crackle > 0f, sweep.In(SweepPhase.Coast).Any(static f => f.LayerVolumes[(int)EngineLayer.Crackle] > 0.01f));
    }

    /// <summary>The same engine speed with and without load, rendered through the mixer from the engine's loops.</summary>
    [Theory]
    [InlineData(0, 10f)]
    [InlineData(0, 20f)]
    [InlineData(5, 25f)]
    public void Throttle_on_is_at_least_3_dB_louder_than_off_at_the_same_engine_speed(int vehicle, float semitones)
    {
        var engine = EngineCharacters.For(vehicle);

        var on = AudioMeter.Loudness(Hold(engine, semitones, load: 1f), false);
        var off = AudioMeter.Loudness(Hold(engine, semitones, load: 0f), false);

        // Both renders use the same semitones, so the pitches match and the gap comes from the
        // load alone.
        Assert.True(on - off >= 3f, $"on {on:F1}, off {off:F1}");
    }

    /// <summary>The pitch heard is the loudest loop's firing rate as written, times the rate it plays at.</summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.5f)]
    [InlineData(0.8f)]
    public void The_cheapest_and_the_dearest_car_sound_at_least_2_semitones_apart_at_the_same_share_of_top_speed(float share)
    {
        var cheapest = HeardFiringAt(RenderedAudio.Sweep(0), share);
        var dearest = HeardFiringAt(RenderedAudio.Sweep(5), share);

        // Twelve times the base-2 logarithm of the ratio gives semitones: 100 Hz against 113 Hz is
        // about 2.1 and passes. The absolute value lets either car be the higher one.
        Assert.True(MathF.Abs(12f * MathF.Log2(dearest / cheapest)) >= 2f, $"{cheapest:F0} Hz against {dearest:F0} Hz");
    }

    private static float HeardFiringAt(SweepRecording sweep, float share)
    {
        // The top speed is taken over the whole drive, not just the full-throttle phase. First
        // throws if that phase never reaches the asked share of it.
        var top = sweep.Frames.Max(static f => f.Speed);
        var frame = sweep.In(SweepPhase.FullThrottle).First(f => f.Speed >= share * top);
        // Compares the first three layers alone, so the rest cannot be chosen as the pitch heard.
        var loudest = Enumerable.Range(0, 3).MaxBy(i => frame.LayerVolumes[i]);
        var layer = (EngineLayer)loudest;
        // A loop written at 100 Hz and played at a rate of 1.1 is heard at 110 Hz.
        return sweep.Engine.FiringHz(sweep.Engine.LayerRpm(layer)) * frame.LayerPitches[loudest];
    }

    /// <summary>
    /// Starts every layer at the volume and pitch the mix gives for one engine speed and load, then
    /// renders them together. Nothing is updated during the render, so the sound stays steady
    /// throughout.
    /// </summary>
    private static float[] Hold(EngineCharacter engine, float semitones, float load)
    {
        var mixer = new Mixer();
        foreach (var layer in Enum.GetValues<EngineLayer>())
            mixer.Start(RenderedAudio.Of(engine.Clip(layer)), loops: true, 0, EngineMix.Volume(engine, layer, semitones, load),
                EngineMix.Pitch(engine, layer, semitones), 0f);
        var heard = new float[2 * Mixer.SampleRate];
        mixer.Render(heard);
        return heard;
    }
}
