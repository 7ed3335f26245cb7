using StuntDrive.Logic.Ads;
using StuntDrive.Logic.Analytics;
using StuntDrive.Logic.Common;

namespace StuntDrive.Logic.Gameplay;

/// <summary>Second chances by rewarded video: sixty more seconds after a time up, another life after a game over.</summary>
public sealed partial class GeneralController
{
    /// <summary>Seconds put back on the clock by the extra-time reward.</summary>
    public const float ExtraTime = 60f;

    /// <summary>Hurdle hits allowed again after a second chance.</summary>
    public const int HealthAfterSecondChance = 3;

    /// <summary>Shows or hides the offer, with the caption of the pending kind of second chance.</summary>
    public void ShowRewardVideoPanel(bool val)
    {
        var g = general;
        g.TimeRewardText.SetActive(g.isTimeUpReward);
        g.AnotherLifeText.SetActive(!g.isTimeUpReward);
        g.RewardVideoPanel.SetActive(val);
    }

    /// <summary>Asks for a rewarded video with this controller's reward registered; the offer stays open meanwhile.</summary>
    public void WatchVideo()
    {
        var ads = AdsControl.Instance;
        ads?.GiveThisReward(GiveReward);
        AdsControl.isGlintRewardAd = !AdsControl.isGlintRewardAd;
        ads?.showRewardMediation(AdsControl.isGlintRewardAd);
        PulsarHandler.Instance?.LogEventWatchVideoAttempt(LevelName, "watch_video_attempt");
    }

    /// <summary>Closes the offer (the outcome panel stays) and shows an interstitial.</summary>
    public void CloseRewardPanelAndShowAd()
    {
        general.RewardVideoPanel.SetActive(false);
        AdsControl.Instance?.showGlintInterstitialAd();
    }

    /// <summary>A rewarded video was watched to the end: grant the pending second chance and play on.</summary>
    public void GiveReward()
    {
        var g = general;
        var extraTime = g.isTimeUpReward;
        var car = game.controller.car;
        if (car.vc is not null) car.vc.ThrottleInput = 0f;
        g.isGameOver = false;
        game.controller.run.NoteSecondChance(extraTime);
        if (extraTime)
        {
            ShowRewardVideoPanel(false);
            g.timer.StartTimerAgain(ExtraTime);
            Engine.Time.Scale = 1f;
            activatingPanels(InPlayPanel);
            game.controller.sound.GamePlay();
            PulsarHandler.Instance?.LogEventRewarded(LevelName, "timer_rewarded");
        }
        else
        {
            // The fail zone switches itself off when it fires: a fall before any checkpoint starts over from
            // the start point, since resetting where the car lies would leave it in the zone.
            var fell = g.LevelFailedTrigger is { ActiveSelf: false };
            g.LevelFailedTrigger?.SetActive(true);
            ShowRewardVideoPanel(false);
            ActiveVehicleExtras()?.BurnEffect?.SetActive(false);
            if (fell && g.PointToRespawn is null) game.controller.level.SetTheActiveLevelStartingPosition();
            car.ResPawnVehicle();
            game.controller.sound.GamePlay();
            Engine.Time.Scale = 1f;
            activatingPanels(InPlayPanel);
            PulsarHandler.Instance?.LogEventRewarded(LevelName, "health_rewarded");
        }
        g.PlayerHealth = HealthAfterSecondChance;
        MainCamera.SetFollowing(Engine, true);
    }
}
