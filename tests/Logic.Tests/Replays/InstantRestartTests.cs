/*
 * Drives headless games with the course bot, presses a restart button in the middle of a run or on
 * a panel, and checks what the new visit of the level looks like. A restart replaces the scene's
 * objects, so a test has to let at least one frame run after the press and then look the recorder
 * and the model up again. The objects found before the restart serve as the old side of a
 * comparison.
 */
using StuntDrive.Logic.Bot;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Gameplay;
using StuntDrive.Logic.Replays;
using Xunit;

namespace StuntDrive.Logic.Tests.Replays;

/// <summary>
/// The one-key restart starts the level over at once: a new visit of the gameplay scene, past the loading screen
/// and the objective panel, that runs exactly as a fresh visit does for the same inputs.
/// </summary>
public sealed class InstantRestartTests
{
    [Fact]
    public void A_restart_mid_level_runs_as_a_fresh_visit_for_the_same_inputs()
    {
        var author = ReplayRuns.Author;
        var host = StuntDriveGame.CreateHeadlessHost();
        var general = CourseBotDrive.Start(host, 0, 0);
        host.RunSeconds(14f);
        var loaded = new List<string>();
        // Subscribed after the first visit has loaded, so the list holds just the scenes the
        // restart loads. A loading screen on the way would show up as a second name.
        host.Engine.Scenes.SceneLoaded += scene => loaded.Add(scene.Name);
        Assert.True(general.game.model.level.CurrentLevelInfo.currentDestination > 0, "the bot passes a destination before the restart");
        var before = host.Scene;

        host.Press("QuickRestart");
        host.RunFrames(1);
        var recorder = host.Engine.FindObjectOfType<RunRecorder>()!;
        // The new visit's recorder is given the author's inputs in place of the bot's, so both
        // runs get the same controls and their results can be compared.
        recorder.Play(author);
        host.RunUntil(() => recorder.Run is not null, 120f);

        Assert.NotSame(before, host.Scene);
        Assert.Equal([SceneNames.GamePlay], loaded);
        Assert.Equal(-1, recorder.DivergedAt);
        Assert.True(recorder.Run!.Result.SameAs(author.Result), "the restarted visit ends as the fresh one did");
    }

    [Fact]
    public void A_restart_skips_the_objective_panel_pays_nothing_and_starts_the_clock_and_the_destinations_afresh()
    {
        var host = StuntDriveGame.CreateHeadlessHost();
        var general = CourseBotDrive.Start(host, 0, 0);
        host.RunSeconds(14f);
        var wallet = host.Settings.GetInt(SettingsKeys.Cash);
        // Without earned cash the wallet check at the end would pass even if a restart paid out.
        Assert.True(general.game.model.level.CurrentLevelInfo.EarnedCash > 0, "the run has earned cash before the restart");

        host.Press("QuickRestart");
        host.RunFrames(3);
        var fresh = host.Engine.FindObjectOfType<GeneralModel>()!;

        Assert.NotSame(general, fresh);
        Assert.False(fresh.panels[GeneralController.ObjectivePanel].ActiveSelf);
        Assert.Equal(1f, host.Engine.Time.Scale);
        Assert.True(host.Engine.FindObjectOfType<RunRecorder>()!.IsRecording);
        Assert.Equal(0, fresh.game.model.level.CurrentLevelInfo.currentDestination);
        // Three frames of a sixtieth of a second make 0.05 s, so a clock carried over from the 14
        // seconds before would fall far outside.
        Assert.InRange(fresh.timer.TimeConsumeInLevel, 0f, 0.05f);
        // The request to start at once is used up by the visit it was made for; left set, it would
        // also skip the panel of a level chosen later.
        Assert.False(GameSession.Of(host.Engine).Request.StartsAtOnce);
        Assert.Equal(wallet, host.Settings.GetInt(SettingsKeys.Cash));
    }

    [Theory]
    [InlineData(GeneralController.PausePanel)]
    [InlineData(GeneralController.LevelCompletePanel)]
    public void The_restart_key_restarts_at_once_from_the_pause_and_level_complete_panels_too(int panel)
    {
        var host = StuntDriveGame.CreateHeadlessHost();
        if (panel == GeneralController.PausePanel)
        {
            CourseBotDrive.Start(host, 0, 0);
            host.RunSeconds(6f);
            host.Press("Pause");
        }
        else
        {
            CourseBotDrive.Run(host, 0, 0);
        }
        var general = host.Engine.FindObjectOfType<GeneralModel>()!;
        Assert.True(host.RunUntil(() => general.panels[panel].ActiveSelf, 10f));

        host.Press("RestartKey");
        host.RunFrames(3);

        var fresh = host.Engine.FindObjectOfType<GeneralModel>()!;
        Assert.NotSame(general, fresh);
        Assert.True(host.Engine.FindObjectOfType<RunRecorder>()!.IsRecording);
        Assert.Equal(1f, host.Engine.Time.Scale);
    }

    [Fact]
    public void A_level_chosen_afresh_after_a_restart_shows_its_objective_panel_again()
    {
        var host = StuntDriveGame.CreateHeadlessHost();
        CourseBotDrive.Start(host, 0, 0);
        host.RunSeconds(5f);
        host.Press("QuickRestart");
        host.RunFrames(2);

        CourseBotDrive.Load(host, 1, 0);
        host.RunFrames(2);

        var general = host.Engine.FindObjectOfType<GeneralModel>()!;
        Assert.True(general.panels[GeneralController.ObjectivePanel].ActiveSelf);
        // Game time stands still while the objective panel is up, unlike after a restart, where
        // the scale is 1 within three frames.
        Assert.Equal(0f, host.Engine.Time.Scale);
    }
}
