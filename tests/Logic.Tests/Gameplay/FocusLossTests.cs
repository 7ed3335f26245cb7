/*
 * Takes the window focus away and gives it back in the headless host, and checks how the panel,
 * the time scale and the sound respond. Gameplay is reached through GamePlayVisit and the menus
 * through MenuHost. SetFocus is followed by at least one frame before anything is asserted, so the
 * game has had a step in which to react. Running play and a running start delay must turn into the
 * pause panel, while a stopped panel or a menu must keep its state and only fall silent.
 */
using StuntDrive.Logic.Audio;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Gameplay;
using StuntDrive.Logic.Tests.Frontend;
using StuntDrive.Platform.Audio;
using Xunit;

namespace StuntDrive.Logic.Tests.Gameplay;

/// <summary>The player looks away (the window loses the focus or is minimised): play pauses and the game goes quiet.</summary>
public sealed class FocusLossTests
{
    [Fact]
    public void Looking_away_during_play_pauses_as_the_pause_button_does_and_the_clock_stands_still()
    {
        var visit = GamePlayVisit.Play();
        visit.RunSeconds(2f);
        var engine = visit.Vehicle.FindChild("Engine Idle")!.RequireComponent<AudioSource>();
        // A count and not a flag: Plays covers the starts on any source so far, so only the
        // difference of one proves that losing the focus started the pause music.
        var pauseMusic = visit.Plays(GameClips.MusicPause);

        visit.Host.SetFocus(false);
        visit.Host.RunFrames(1);

        Assert.Equal(0f, visit.TimeScale);
        Assert.Equal(GeneralController.PausePanel, visit.ActivePanel());
        Assert.Equal(pauseMusic + 1, visit.Plays(GameClips.MusicPause));
        Assert.False(engine.Enabled);
        Assert.True(visit.Host.Engine.Audio.Muted);
        // The pause clip counts as started and is still inaudible, because the mute acts on the
        // output and does not prevent the start.
        Assert.Equal(0f, visit.Sounds.PanelsSource.AudibleVolume);
        // Read after the pausing frame, so the exact comparison below allows not even one tick in
        // six seconds.
        var left = visit.General.timer.timeStart;
        visit.RunSeconds(6f);
        Assert.Equal(left, visit.General.timer.timeStart);
    }

    [Fact]
    public void Coming_back_brings_the_sound_back_and_leaves_the_game_paused_for_the_player_to_resume()
    {
        var visit = GamePlayVisit.Play();
        visit.Host.SetFocus(false);
        visit.Host.RunFrames(1);

        visit.Host.SetFocus(true);
        // Three seconds with the focus back show that the pause does not end by itself; it takes
        // the Resume button.
        visit.RunSeconds(3f);

        Assert.False(visit.Host.Engine.Audio.Muted);
        Assert.True(visit.Sounds.PanelsSource.AudibleVolume > 0f);
        Assert.Equal(GeneralController.PausePanel, visit.ActivePanel());
        Assert.Equal(0f, visit.TimeScale);
        visit.Press("Resume");
        Assert.Equal((GeneralController.InPlayPanel, 1f), (visit.ActivePanel(), visit.TimeScale));
    }

    [Fact]
    public void Looking_away_while_the_start_delay_runs_the_clock_pauses_too()
    {
        // Play returns one frame after "Ok", so nearly all of the 3 s delay is still to run when
        // the focus goes.
        var courses = new StandInCourses { Level = (view, _) => { view.isStartDelay = true; view.StartDelayTime = 3f; } };
        var visit = GamePlayVisit.Play(courses: courses);
        Assert.Equal(GeneralController.NoControlsPanel, visit.ActivePanel());

        visit.Host.SetFocus(false);
        visit.Host.RunFrames(1);

        Assert.Equal((GeneralController.PausePanel, 0f), (visit.ActivePanel(), visit.TimeScale));
    }

    [Theory]
    [InlineData(GeneralController.ObjectivePanel)]
    [InlineData(GeneralController.PausePanel)]
    [InlineData(GeneralController.TimeUpPanel)]
    [InlineData(GeneralController.GameOverPanel)]
    [InlineData(GeneralController.LevelCompletePanel)]
    public void On_a_panel_that_already_stops_the_game_looking_away_only_mutes(int panel)
    {
        // Enter stops at the objective panel; the other panels need a visit that has already gone
        // past it.
        var visit = panel == GeneralController.ObjectivePanel ? GamePlayVisit.Enter() : GamePlayVisit.Play();
        if (panel != GeneralController.ObjectivePanel)
        {
            // The panel is opened directly and not by a pause or an outcome, so the test itself
            // supplies the stopped time scale.
            visit.Host.Engine.Time.Scale = 0f;
            visit.Controller.activatingPanels(panel);
        }
        var music = visit.Sounds.PanelsSource.Clip;
        // Taken once the panel is open, so its own music is in the baseline. The count catches a
        // restart of the same clip, which comparing the clip alone would miss.
        var plays = visit.Host.Audio.Played.Count;

        visit.Host.SetFocus(false);
        visit.Host.RunFrames(1);

        Assert.Equal(panel, visit.ActivePanel());
        Assert.Equal(music, visit.Sounds.PanelsSource.Clip);
        Assert.Equal(plays, visit.Host.Audio.Played.Count);
        Assert.True(visit.Host.Engine.Audio.Muted);
    }

    [Fact]
    public void After_play_has_been_left_looking_away_reaches_no_part_of_the_old_visit()
    {
        var visit = GamePlayVisit.Play();
        visit.Press("Pause");
        visit.Press("Home");
        visit.Host.RunFrames(2);
        Assert.Equal(SceneNames.MainMenu, visit.Host.Engine.Scenes.ActiveSceneName);

        visit.Host.SetFocus(false);
        visit.Host.RunFrames(1);

        Assert.True(visit.Host.Engine.Audio.Muted);
        // A pause reaching out from the old visit would show as a time scale of 0, and a step that
        // threw would show only in the log, which Failures reads.
        Assert.Equal(1f, visit.TimeScale);
        Assert.Empty(visit.Failures());
    }

    [Theory]
    [InlineData(SceneNames.MainMenu)]
    [InlineData(SceneNames.ModeSelection)]
    [InlineData(SceneNames.VehicleSelection)]
    public void In_the_menus_looking_away_only_mutes(string scene)
    {
        var menu = new MenuHost(scene);

        menu.Host.SetFocus(false);
        menu.Host.RunFrames(1);

        Assert.True(menu.Host.Engine.Audio.Muted);
        Assert.Equal(scene, menu.SceneName);
        Assert.Equal(1f, menu.Host.Engine.Time.Scale);
        Assert.Empty(menu.Errors);
        menu.Host.SetFocus(true);
        menu.Host.RunFrames(1);
        Assert.False(menu.Host.Engine.Audio.Muted);
    }
}
