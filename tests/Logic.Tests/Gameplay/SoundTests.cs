using StuntDrive.Logic.Audio;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Core;
using StuntDrive.Platform.Audio;
using Xunit;

namespace StuntDrive.Logic.Tests.Gameplay;

public sealed class SoundTests
{
    /// <summary>The vehicle in use's audio group: the engine's loops, the tyres, the body and the nitro.</summary>
    private static AudioSource[] VehicleSources(GamePlayVisit visit)
    {
        var group = visit.Vehicle.FindChild("Audio")!.Transform;
        return Enumerable.Range(0, group.ChildCount).Select(i => group.GetChild(i).Object.RequireComponent<AudioSource>()).ToArray();
    }

    private static float[] EffectVolumes(SoundModel s) =>
        [s.LevelsSource.Volume, s.ButtonSource.Volume, s.OtherSource1.Volume, s.OtherSource2.Volume];

    [Fact]
    public void A_first_run_plays_everything_at_half_volume_and_stores_nothing()
    {
        var visit = GamePlayVisit.Play();
        var ui = visit.Game.model.ui;

        Assert.Equal(SoundController.DefaultVolume, ui.musics.Value);
        Assert.Equal(SoundController.DefaultVolume, ui.sounds.Value);
        Assert.All(EffectVolumes(visit.Sounds), static v => Assert.Equal(0.5f, v));
        Assert.Equal(0.5f, visit.Sounds.CameraSource.Volume);
        Assert.Equal(0.5f, visit.Sounds.PanelsSource.Volume);
        Assert.All(VehicleSources(visit), static s => Assert.False(s.Mute));
        Assert.Equal(0, visit.Stored(SettingsKeys.StartMusicVolume));
        Assert.Equal(0, visit.Stored(SettingsKeys.StartSoundVolume));
    }

    [Fact]
    public void Stored_volumes_apply_when_the_scene_starts()
    {
        var host = StuntDriveGame.CreateHeadlessHost();
        host.Settings.SetInt(SettingsKeys.StartMusicVolume, 1);
        host.Settings.SetFloat(SettingsKeys.MusicVolume, 0.8f);
        host.Settings.SetInt(SettingsKeys.StartSoundVolume, 1);
        host.Settings.SetFloat(SettingsKeys.SoundVolume, 0.05f);

        var visit = GamePlayVisit.Enter(host: host);

        Assert.Equal(0.8f, visit.Game.model.ui.musics.Value);
        Assert.Equal(0.8f, visit.Sounds.PanelsSource.Volume);
        Assert.All(EffectVolumes(visit.Sounds), static v => Assert.Equal(0.05f, v));
        Assert.All(VehicleSources(visit), static s => Assert.True(s.Mute));
    }

    [Theory]
    [InlineData(0.05f, true)]
    [InlineData(0.1f, false)]
    [InlineData(0.7f, false)]
    public void The_sound_slider_stores_its_value_and_mutes_the_vehicle_below_a_tenth(float value, bool muted)
    {
        var visit = GamePlayVisit.Play();
        visit.Press("Pause");

        visit.Game.model.ui.sounds.Value = value;

        Assert.Equal(1, visit.Stored(SettingsKeys.StartSoundVolume));
        Assert.Equal(value, visit.Host.Settings.GetFloat(SettingsKeys.SoundVolume));
        Assert.All(EffectVolumes(visit.Sounds), v => Assert.Equal(value, v));
        Assert.All(VehicleSources(visit), s => Assert.Equal(muted, s.Mute));
    }

    [Fact]
    public void The_music_slider_changes_the_music_only()
    {
        var visit = GamePlayVisit.Play();
        visit.Press("Pause");

        visit.Game.model.ui.musics.Value = 0.2f;

        Assert.Equal(0.2f, visit.Sounds.CameraSource.Volume);
        Assert.Equal(0.2f, visit.Sounds.PanelsSource.Volume);
        Assert.All(EffectVolumes(visit.Sounds), static v => Assert.Equal(0.5f, v));
        Assert.Equal(1, visit.Stored(SettingsKeys.StartMusicVolume));
        Assert.Equal(0.2f, visit.Host.Settings.GetFloat(SettingsKeys.MusicVolume));
    }

    [Fact]
    public void Each_part_of_a_visit_has_its_own_music_and_the_vehicle_is_heard_only_in_play()
    {
        var visit = GamePlayVisit.Enter();
        var s = visit.Sounds;
        Assert.Equal(GameClips.MusicObjective, s.PanelsSource.Clip);
        Assert.True(s.PanelsSource.IsPlaying);
        Assert.True(s.OtherSource1.Mute);

        visit.Press("Ok");
        Assert.True(s.CameraSource.IsPlaying);
        Assert.Equal(GameClips.MusicGamePlay, s.CameraSource.Clip);
        Assert.False(s.PanelsSource.IsPlaying);
        Assert.False(s.OtherSource1.Mute);
        Assert.All(VehicleSources(visit).Where(static s => s.Loop), static s => Assert.True(s.IsPlaying));

        visit.ReachAll();
        visit.RunSeconds(2.5f);
        Assert.Equal(GameClips.LevelComplete, s.LevelsSource.Clip);
        Assert.False(s.CameraSource.IsPlaying);
        Assert.All(VehicleSources(visit), static s => Assert.False(s.Enabled));
    }

    [Fact]
    public void Button_clicks_overlap_on_the_button_source()
    {
        var visit = GamePlayVisit.Play();
        var before = visit.Host.Audio.Played.Count;

        visit.Host.Press("Camera");
        visit.Host.Press("Camera");

        var clicks = visit.Host.Audio.Played.Skip(before).Where(static p => p.ClipName == GameClips.ButtonClick.Name).ToList();
        Assert.Equal(2, clicks.Count);
        Assert.All(clicks, static c => Assert.True(c.OneShot));
        Assert.All(clicks, static c => Assert.Equal("ButtonSource", c.SourceName));
    }

    [Fact]
    public void Each_gate_reached_and_each_new_checkpoint_chimes_over_the_music_at_the_effects_volume()
    {
        var visit = GamePlayVisit.Play();
        var checkpoint = visit.CourseObject("CheckPoint 0");

        visit.ReachDestination();
        checkpoint.NotifyTriggerEnter(visit.Vehicle);
        checkpoint.NotifyTriggerEnter(visit.Vehicle);

        var chimes = visit.Host.Audio.Played.Where(static p => p.ClipName == GameClips.GateChime.Name).ToList();
        Assert.Equal(2, chimes.Count);
        Assert.All(chimes, static c => Assert.Equal(("ChimeSource", true, 0.5f), (c.SourceName, c.OneShot, c.Volume)));
        Assert.True(visit.Sounds.CameraSource.IsPlaying);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.9f)]
    public void Every_vehicles_sounds_follow_the_effects_slider(float value)
    {
        var visit = GamePlayVisit.Play();
        visit.Press("Pause");

        visit.Game.model.ui.sounds.Value = value;
        visit.Press("Resume");
        visit.RunSeconds(0.2f);

        Assert.All(visit.Sounds.CarsAudioSources, g => Assert.Equal(value, g.RequireComponent<VehicleAudio>().EffectsVolume));
        Assert.Equal(value, visit.Sounds.ChimeSource.Volume);
        var idle = visit.Vehicle.FindChild("Engine Idle")!.RequireComponent<AudioSource>();
        var audio = visit.Vehicle.FindChild("Audio")!.RequireComponent<VehicleAudio>();
        Assert.Equal(value * VehicleAudio.EngineLevel * EngineMix.Volume(audio.Character, EngineLayer.Idle, 0f, audio.Simulation.Load), idle.Volume, 3);
    }
}
