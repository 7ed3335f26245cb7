/*
 * Sends the commands of the gameplay panels, such as Pause, Resume, Next, Home and the rating
 * answers, and checks the panel, time scale, sounds, settings and scene that follow. Most tests
 * press the real button through GamePlayVisit.Press; some call Controller.btnEvents with the
 * command name, which reaches commands whose button is not on screen. Tests that involve adverts,
 * the store page or notices build an AdsHost first and pass its host to the visit. Completing a
 * level takes two steps, ReachAll and then three seconds of running, before the level complete
 * panel can be checked.
 */
using StuntDrive.Logic.Ads;
using StuntDrive.Logic.Audio;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Frontend;
using StuntDrive.Logic.Gameplay;
using StuntDrive.Logic.Tests.Ads;
using StuntDrive.Platform.Ads;
using StuntDrive.Platform.Ads.Vanta;
using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Sharing;
using StuntDrive.Platform.Ui;
using Xunit;

namespace StuntDrive.Logic.Tests.Gameplay;

public sealed class CommandTests
{
    [Fact]
    public void Pause_stops_the_game_and_the_vehicle_sound_and_resume_plays_the_in_play_music_on()
    {
        var visit = GamePlayVisit.Play();
        var engine = visit.Vehicle.FindChild("Engine Idle")!.RequireComponent<AudioSource>();
        Assert.True(engine.Enabled);
        // Counted before pausing, so that exactly one more play after Resume shows that resuming
        // started the music.
        var gameplayMusic = visit.Plays(GameClips.MusicGamePlay);

        visit.Press("Pause");

        Assert.Equal(0f, visit.TimeScale);
        Assert.Equal(GeneralController.PausePanel, visit.ActivePanel());
        Assert.Equal(GameClips.MusicPause, visit.Sounds.PanelsSource.Clip);
        Assert.True(visit.Sounds.PanelsSource.IsPlaying);
        Assert.False(visit.Sounds.CameraSource.IsPlaying);
        // Stopping time does not silence an audio source by itself, so the engine sound has to be
        // disabled on Pause and enabled again on Resume.
        Assert.False(engine.Enabled);

        visit.Press("Resume");

        Assert.Equal(1f, visit.TimeScale);
        Assert.Equal(GeneralController.InPlayPanel, visit.ActivePanel());
        Assert.Equal(gameplayMusic + 1, visit.Plays(GameClips.MusicGamePlay));
        Assert.False(visit.Sounds.CameraSource.Resumes, "resuming starts the in-play music from its beginning");
        Assert.False(visit.Sounds.PanelsSource.IsPlaying);
        Assert.True(engine.Enabled);
    }

    [Fact]
    public void Resume_shows_the_in_play_panel_whatever_panel_was_open()
    {
        var visit = GamePlayVisit.Play();
        // The time up panel is opened directly, without the time running out, so that Resume is
        // given from a panel other than the pause panel.
        visit.Controller.activatingPanels(GeneralController.TimeUpPanel);

        visit.Controller.btnEvents("Resume");

        Assert.Equal(GeneralController.InPlayPanel, visit.ActivePanel());
        // Checking the count as well shows that the time up panel was closed and not merely
        // covered.
        Assert.Equal(1, visit.ActivePanelCount());
    }

    /// <summary>
    /// Matching is exact: case, a trailing space and an unknown number each make a different name,
    /// and an empty name matches nothing.
    /// </summary>
    [Theory]
    [InlineData("pause")]
    [InlineData("PAUSE")]
    [InlineData("Pause ")]
    [InlineData("ok")]
    [InlineData("")]
    [InlineData("Game4")]
    public void Names_that_match_no_command_exactly_do_nothing(string name)
    {
        // Enter stops at the objective panel with time at zero. A command taken by mistake would
        // change the panel, the time scale or the scene, all of which are checked.
        var visit = GamePlayVisit.Enter();

        visit.Controller.btnEvents(name);
        visit.Host.RunFrames(1);

        Assert.Equal(GeneralController.ObjectivePanel, visit.ActivePanel());
        Assert.Equal(0f, visit.TimeScale);
        Assert.Equal(SceneNames.GamePlay, visit.Host.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Next_from_the_last_ramp_level_plays_the_first_stunt_course_in_the_ramp_mode()
    {
        // Levels count from zero, so 9 is the tenth and last ramp level and Next leads to 10.
        var visit = GamePlayVisit.Play(level: 9);
        visit.ReachAll();
        visit.RunSeconds(3f);

        visit.Press("Next");
        // Time must run again as soon as Next is pressed, before the next course has loaded.
        Assert.Equal(1f, visit.TimeScale);
        Assert.Equal(10, LevelSelection.levelSelected);
        Assert.True(visit.Host.RunUntil(() => visit.Host.Engine.Scenes.ActiveSceneName == SceneNames.GamePlay, 5f));
        visit.Host.RunFrames(1);

        // Level 10 shows a stunt course, yet the mode stays 0: running on past the ramp levels
        // does not switch modes.
        Assert.Equal(0, ModeSelection.mode_selected);
        Assert.Equal(10, visit.General.selected_level);
        Assert.Equal(StandInCourses.Objective(10), visit.General.objText.Text);
        Assert.Equal(GeneralController.ObjectivePanel, visit.ActivePanel());
    }

    [Fact]
    public void Home_alternates_the_interstitial_between_the_two_networks_across_visits()
    {
        var world = new AdsHost();
        // Taken before any visit, so the final comparison counts only screens shown during the two
        // visits.
        var glintShown = world.Engine.Ads.Screens.ShownCount;

        // Both visits share one host, and the static isGlintAd carries the turn from one to the
        // next: true after the first Home, false after the second.
        var visit = GamePlayVisit.Play(host: world.Host);
        visit.Press("Pause");
        visit.Press("Home");
        Assert.True(AdsControl.isGlintAd);
        Assert.Equal(SceneNames.MainMenu, world.Engine.Scenes.ActiveSceneName);
        Assert.Equal(1f, visit.TimeScale);
        // The first Home must not use the Vanta network; its video appears only after the second
        // visit.
        Assert.DoesNotContain("video", world.Engine.Ads.Vanta.Shows);

        visit = GamePlayVisit.Play(host: world.Host);
        visit.Press("Pause");
        visit.Press("Home");
        Assert.False(AdsControl.isGlintAd);
        Assert.Contains("video", world.Engine.Ads.Vanta.Shows);
        Assert.True(world.Engine.Ads.Screens.ShownCount > glintShown);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(7, true)]
    [InlineData(4, false)]
    [InlineData(0, false)]
    public void The_rating_prompt_opens_on_completing_the_fourth_and_eighth_levels(int level, bool offered)
    {
        // The dialogue is switched on beforehand, so for levels 4 and 0 the game has to hide it
        // actively; a dialogue that was simply never opened would not pass.
        var visit = GamePlayVisit.Play(level: level, setUp: v => v.General.RateUsDialogue.SetActive(true));
        visit.ReachAll();
        visit.RunSeconds(3f);

        Assert.Equal(GeneralController.LevelCompletePanel, visit.ActivePanel());
        Assert.Equal(offered, visit.General.RateUsDialogue.ActiveSelf);
    }

    [Fact]
    public void Dismiss_offers_the_prompt_again_next_time_and_like_it_never_again()
    {
        var visit = GamePlayVisit.Play(level: 3);
        visit.ReachAll();
        visit.RunSeconds(3f);
        visit.Press("Dismiss");
        Assert.False(visit.General.RateUsDialogue.ActiveSelf);
        // Dismiss stores nothing, which is why the next offer opens the dialogue again. LikeIt
        // stores 1, and the last offer then leaves it closed.
        Assert.Equal(0, visit.Stored(SettingsKeys.RateUs));

        visit.Controller.LikeItDialogue();
        Assert.True(visit.General.RateUsDialogue.ActiveSelf);
        visit.Press("LikeIt");
        Assert.False(visit.General.RateUsDialogue.ActiveSelf);
        Assert.Equal(1, visit.Stored(SettingsKeys.RateUs));

        visit.Controller.LikeItDialogue();
        Assert.False(visit.General.RateUsDialogue.ActiveSelf);
    }

    /// <summary>
    /// The rating is remembered in both cases. An empty link opens no page and shows the notice
    /// instead; a given link is opened with the game id and language added, and no notice appears.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("https://store.example/details", "https://store.example/details?id=com.stuntdrive.game&hl=en")]
    public void Rate_us_remembers_the_rating_opens_the_store_page_and_the_prompt_is_not_offered_again(string storeLink, string? opened)
    {
        var world = new AdsHost(ads => ads.Store_Details_Link_Android = storeLink);
        var visit = GamePlayVisit.Play(level: 3, host: world.Host);

        visit.Controller.btnEvents("RateUs");

        Assert.Equal(1, visit.Stored(SettingsKeys.RateUs));
        string[] pages = opened is null ? [] : [opened];
        Assert.Equal(pages, world.Host.Urls.Opened.Select(static u => u.AbsoluteUri));
        Assert.Equal(opened is null ? AdsControl.StoreUnavailableText : null, world.Engine.Toast.Text);
        // Level 3 would normally offer the prompt on completion, so finding it closed here shows
        // that the stored rating suppressed it.
        visit.ReachAll();
        visit.RunSeconds(3f);
        Assert.Equal(GeneralController.LevelCompletePanel, visit.ActivePanel());
        Assert.False(visit.General.RateUsDialogue.ActiveSelf);
    }

    [Fact]
    public void The_store_notice_of_the_rating_prompt_stands_clear_of_the_level_complete_card()
    {
        var world = new AdsHost(ads => ads.Store_Details_Link_Android = "");
        var visit = GamePlayVisit.Play(level: 3, host: world.Host);
        visit.ReachAll();
        visit.RunSeconds(3f);

        visit.Press("LikeIt");

        var ui = world.Engine.Ui;
        Assert.Equal(AdsControl.StoreUnavailableText, world.Engine.Toast.Text);
        // Both boxes come from the same UI, so they can be compared directly even though the
        // notice belongs to the overlay and the card to the scene.
        var notice = ui.BoxOf(world.Engine.Overlay.Notices.FindChild(StuntDrive.Platform.Sharing.ToastNotice.ObjectName)!);
        Assert.False(notice.Overlaps(ui.BoxOf(visit.Host.Scene!.Find("LevelCompletePanelCard")!)));
    }
}
