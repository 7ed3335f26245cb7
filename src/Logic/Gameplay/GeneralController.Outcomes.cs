using StuntDrive.Logic.Ads;
using StuntDrive.Logic.Analytics;
using StuntDrive.Logic.Cars;
using StuntDrive.Logic.Common;
using StuntDrive.Platform.Ads;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Gameplay;

/// <summary>The three ways a level ends: complete, time up and game over, with what each stores and shows.</summary>
public sealed partial class GeneralController
{
    /// <summary>The last destination is reached: brake, store the result, credit the cash, open the end panel.</summary>
    public void LevelComplete()
    {
        var g = general;
        if (g.isGameOver) return;
        Engine.Ads.Pacing.LevelEnded();
        var extras = ActiveVehicleExtras();
        if (extras is not null)
        {
            extras.LevelEndCamera?.SetActive(true);
            extras.isLevelEndBrake = true;
        }
        activatingPanels(NoControlsPanel);
        SetMedals(g.timer.currentMedals);
        BestTime.Offer(Engine.Settings, bestTimeKey, bestHundredthsKey, g.timer.TimeConsumeInLevel);
        g.timer.isComplete = false;
        var level = game.model.level;
        if (level.isLevelEndTime) Invoke(nameof(CompletelyLevelEnd), level.EndTime);
        else CompletelyLevelEnd();
        if (level.isLevelCompleteExtraText)
        {
            level.levelCompleteText.Text = level.CompletedText;
            level.levelCompleteText.Object.SetActive(true);
        }
        else
        {
            level.levelCompleteText.Object.SetActive(false);
        }
        RewardCalculation(g.EarnedCashComplete, g.TotalCashComplete);
        g.isLevelComplete = true;
    }

    /// <summary>The end-panel step of a completion: rating prompt, unlock progress, panel, jingle, ad and report.</summary>
    public void CompletelyLevelEnd()
    {
        var g = general;
        if (g.forceLevelComplete) return;
        LikeItDialogue();
        int panel;
        if (g.choice.IsLastLevel)
        {
            panel = FinalLevelPanel;
        }
        else
        {
            panel = LevelCompletePanel;
            AdvanceUnlock();
        }
        activatingPanels(panel);
        game.controller.sound.LevelComplete();
        AdsControl.Instance?.ShowVantaInterstitial();
        PulsarHandler.Instance?.LogEventLevelCompleted(LevelName, "level_completed");
    }

    /// <summary>Credits the level's whole earned cash so far and shows it with the new total.</summary>
    public void RewardCalculation(Label earned, Label total)
    {
        var level = game.model.level.CurrentLevelInfo;
        var earnedCash = level.EarnedCash;
        var settings = Engine.Settings;
        var texts = level.CashTexts(settings.GetInt(SettingsKeys.Cash));
        settings.SetInt(SettingsKeys.Cash, settings.GetInt(SettingsKeys.Cash) + (int)MathF.Floor(earnedCash));
        earned.Text = texts.Earned(earnedCash);
        total.Text = texts.Wallet(settings.GetInt(SettingsKeys.Cash));
    }

    /// <summary>The clock ran out: the game stops on the time-up panel with the extra-time offer.</summary>
    public void TimesUp()
    {
        var g = general;
        MainCamera.SetFollowing(Engine, false);
        Engine.Time.Scale = 0f;
        Engine.Ads.Pacing.LevelEnded();
        g.isTimeUpReward = true;
        g.isGameOver = true;
        activatingPanels(TimeUpPanel);
        game.controller.sound.LevelFail();
        ShowRewardVideoPanel(true);
        if (g.isCalculateAwardOnFailed) RewardCalculation(g.EarnedCashTimeUp, g.TotalCashTimeUp);
        PulsarHandler.Instance?.LogEventTimesUp(LevelName, "times_up");
    }

    /// <summary>The vehicle is lost (fail zone or last hurdle hit): the game-over panel follows, at once or later.</summary>
    public void GameOver()
    {
        var g = general;
        g.isGameOver = true;
        Engine.Ads.Pacing.LevelEnded();
        activatingPanels(NoControlsPanel);
        if (!g.isLevelComplete)
        {
            var level = game.model.level;
            if (level.isGameOverDelay) Invoke(nameof(GameOverDelay), level.GameOverDelay);
            else GameOverDelay();
        }
        if (g.isCalculateAwardOnFailed) RewardCalculation(g.EarnedCashFailed, g.TotalCashFailed);
        game.controller.sound.LevelFail();
    }

    /// <summary>The game-over panel step, with the another-life offer.</summary>
    public void GameOverDelay()
    {
        general.isTimeUpReward = false;
        Engine.Time.Scale = 0f;
        game.controller.sound.LevelFail();
        activatingPanels(GameOverPanel);
        ShowRewardVideoPanel(true);
        game.model.level.FadeInAndOut.Object.SetActive(false);
        MainCamera.SetFollowing(Engine, false);
        PulsarHandler.Instance?.LogEventGameOver(LevelName, "game_over");
    }

    /// <summary>Keeps the higher medal count; an equal count is written again.</summary>
    private void SetMedals(int current_medal)
    {
        var key = medalKey;
        if (current_medal >= Engine.Settings.GetInt(key)) Engine.Settings.SetInt(key, current_medal);
    }

    /// <summary>Completing the highest unlocked level of the mode opens the next one (not past the mode's last).</summary>
    private void AdvanceUnlock()
    {
        var settings = Engine.Settings;
        var key = general.choice.ProgressKey;
        var stored = settings.GetInt(key);
        if (general.choice.RaisesProgress(stored)) settings.SetInt(key, stored + 1);
    }

    private ExtraFeatures? ActiveVehicleExtras()
    {
        var g = general;
        var selected = g.selected_vehicle;
        return selected >= 0 && selected < g.player_vehicles.Count ? g.player_vehicles[selected].GetComponent<ExtraFeatures>() : null;
    }
}
