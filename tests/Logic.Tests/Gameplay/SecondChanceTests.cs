using System.Numerics;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Gameplay;
using StuntDrive.Logic.Tests.Ads;
using StuntDrive.Platform.Ads;
using StuntDrive.Platform.Analytics;
using StuntDrive.Platform.Vehicles;
using Xunit;

namespace StuntDrive.Logic.Tests.Gameplay;

public sealed class SecondChanceTests
{
    private static GamePlayVisit TimeUp(AdsHost world)
    {
        var visit = GamePlayVisit.Play(host: world.Host, courses: new StandInCourses { Destination = (d, k) => d.Cash = 100f });
        visit.ReachDestination();
        visit.Vehicle.Transform.Position = new Vector3(7f, 1f, 33f);
        visit.General.timer.timeStart = 0f;
        visit.Host.RunFrames(1);
        return visit;
    }

    private static GamePlayVisit FellIntoTheFailZone(AdsHost world, bool pastACheckpoint = true)
    {
        var visit = GamePlayVisit.Play(host: world.Host);
        if (pastACheckpoint) visit.CourseObject("CheckPoint 1").NotifyTriggerEnter(visit.Vehicle);
        visit.RunSeconds(1f);
        visit.Vehicle.Transform.Position = new Vector3(0f, -20f, 0f);
        visit.CourseObject("FailZone").NotifyTriggerEnter(visit.Vehicle);
        visit.Host.RunFrames(1);
        return visit;
    }

    /// <summary>Two hurdle hits, each followed by the wait after which the next hit counts.</summary>
    private static void TwoCountedHits(GamePlayVisit visit)
    {
        for (var i = 0; i < 2; i++)
        {
            visit.Hit();
            visit.RunSeconds(1.1f);
        }
    }

    private static GamePlayVisit WreckedOnTheHurdles(AdsHost world)
    {
        var visit = GamePlayVisit.Play(host: world.Host);
        TwoCountedHits(visit);
        visit.Hit();
        Assert.True(visit.Host.RunUntil(() => visit.ActivePanel() == GeneralController.GameOverPanel, 5f));
        return visit;
    }

    private static GamePlayVisit GameOverBy(AdsHost world, string cause) =>
        cause == "hurdles" ? WreckedOnTheHurdles(world) : FellIntoTheFailZone(world);

    private static void WatchToTheEnd(GamePlayVisit visit)
    {
        visit.Press("WatchVideo");
        visit.Host.RunFrames(3);
    }

    [Fact]
    public void After_a_time_up_the_offer_is_extra_time_which_restarts_the_clock_at_sixty_where_the_vehicle_stopped()
    {
        var world = new AdsHost();
        var visit = TimeUp(world);
        var used = visit.General.timer.TimeConsumeInLevel;

        Assert.Equal(GeneralController.TimeUpPanel, visit.ActivePanel());
        Assert.True(visit.IsShown("TimeRewardText"));
        Assert.False(visit.IsShown("AnotherLifeText"));
        Assert.False(MainCamera.FollowCamera(visit.Host.Engine)!.Enabled);
        WatchToTheEnd(visit);

        Assert.False(visit.General.RewardVideoPanel.ActiveSelf);
        Assert.Equal(GeneralController.InPlayPanel, visit.ActivePanel());
        Assert.Equal(1f, visit.TimeScale);
        Assert.False(visit.General.isGameOver);
        Assert.InRange(visit.General.timer.timeStart, 59.9f, 60f);
        Assert.True(visit.General.timer.TimeConsumeInLevel >= used);
        GamePlayVisit.AssertAt(new Vector3(7f, 1f, 33f), visit.Vehicle.Transform.Position);
        Assert.Equal(GeneralController.HealthAfterSecondChance, visit.General.PlayerHealth);
        Assert.True(MainCamera.FollowCamera(visit.Host.Engine)!.Enabled);
        Assert.Equal(100, visit.Stored(SettingsKeys.Cash));
        Assert.Contains(world.Engine.Analytics.Events, static e => e[PulsarNames.ParameterItemName] == "timer_rewarded" && e[PulsarNames.ParameterLevelName] == "level_0");
    }

    [Fact]
    public void After_a_game_over_another_life_puts_the_vehicle_at_the_last_checkpoint_and_leaves_the_clock()
    {
        var world = new AdsHost();
        var visit = FellIntoTheFailZone(world);
        var clock = visit.General.timer.timeStart;
        var failZone = visit.General.LevelFailedTrigger;

        Assert.Equal(GeneralController.GameOverPanel, visit.ActivePanel());
        Assert.True(visit.IsShown("AnotherLifeText"));
        Assert.False(visit.IsShown("TimeRewardText"));
        Assert.False(failZone.ActiveSelf);
        WatchToTheEnd(visit);

        var respawn = visit.CourseObject("CheckPoint 1").Transform.GetChild(0);
        GamePlayVisit.AssertAt(respawn.Position, visit.Vehicle.Transform.Position);
        Assert.True(Quaternion.Dot(respawn.Rotation, visit.Vehicle.Transform.Rotation) > 0.9999f);
        Assert.InRange(visit.General.timer.timeStart, clock - 0.1f, clock);
        Assert.True(failZone.ActiveSelf);
        Assert.Equal(GeneralController.InPlayPanel, visit.ActivePanel());
        Assert.Equal(0f, visit.Vehicle.RequireComponent<VehiclePhysicsController>().ThrottleInput);
        Assert.Contains(world.Engine.Analytics.Events, static e => e[PulsarNames.ParameterItemName] == "health_rewarded");
    }

    [Fact]
    public void Another_life_after_a_fall_before_any_checkpoint_starts_from_the_start_point()
    {
        var world = new AdsHost();
        var visit = FellIntoTheFailZone(world, pastACheckpoint: false);
        WatchToTheEnd(visit);

        GamePlayVisit.AssertAt(visit.Level.StartingPoint.Position, visit.Vehicle.Transform.Position);
        Assert.Equal(GeneralController.InPlayPanel, visit.ActivePanel());
        Assert.False(visit.General.isGameOver);
    }

    [Fact]
    public void After_another_life_three_more_hurdle_hits_are_allowed()
    {
        var world = new AdsHost();
        var visit = FellIntoTheFailZone(world);
        WatchToTheEnd(visit);
        visit.Vehicle.FindChild("BurnEffect")!.SetActive(true);

        TwoCountedHits(visit);
        Assert.False(visit.General.isGameOver);
        visit.Hit();

        Assert.True(visit.General.isGameOver);
    }

    [Fact]
    public void A_reward_that_never_arrives_leaves_the_game_stopped_on_the_offer()
    {
        var world = new AdsHost(viewer: AdViewer.Skips);
        var visit = TimeUp(world);

        WatchToTheEnd(visit);
        visit.RunSeconds(2f);

        Assert.Equal(GeneralController.TimeUpPanel, visit.ActivePanel());
        Assert.True(visit.General.RewardVideoPanel.ActiveSelf);
        Assert.Equal(0f, visit.TimeScale);
        Assert.True(visit.General.isGameOver);
        Assert.Contains(world.Engine.Analytics.Events, static e => e[PulsarNames.ParameterItemName] == "watch_video_attempt");
    }

    [Fact]
    public void Only_the_latest_request_is_registered_and_one_reward_grants_one_second_chance()
    {
        var world = new AdsHost(viewer: AdViewer.Skips);
        var visit = TimeUp(world);
        WatchToTheEnd(visit);
        world.Engine.Ads.Viewer = AdViewer.WatchesToEnd;

        WatchToTheEnd(visit);

        Assert.Equal(1, world.Ads.CallBackEvent.RuntimeListenerCount);
        Assert.False(visit.General.isGameOver);
        Assert.Single(world.Engine.Analytics.Events, static e => e[PulsarNames.ParameterItemName] == "timer_rewarded");
    }

    [Fact]
    public void Closing_the_offer_keeps_the_outcome_panel_and_shows_an_interstitial()
    {
        var world = new AdsHost();
        var visit = FellIntoTheFailZone(world);
        var shown = world.Engine.Ads.Screens.ShownCount;

        visit.Press("CloseOffer");

        Assert.False(visit.General.RewardVideoPanel.ActiveSelf);
        Assert.Equal(GeneralController.GameOverPanel, visit.ActivePanel());
        Assert.Equal(0f, visit.TimeScale);
        Assert.Equal(shown + 1, world.Engine.Ads.Screens.ShownCount);
    }

    [Fact]
    public void A_failure_mutes_the_hazard_sound_and_a_second_chance_unmutes_it()
    {
        var world = new AdsHost();
        var visit = GamePlayVisit.Play(host: world.Host);
        visit.CourseObject("DangerousArea").NotifyTriggerEnter(visit.Vehicle);
        Assert.True(visit.Sounds.OtherSource2.IsPlaying);

        visit.General.timer.timeStart = 0f;
        visit.Host.RunFrames(1);
        Assert.True(visit.Sounds.OtherSource2.Mute);
        WatchToTheEnd(visit);

        Assert.False(visit.Sounds.OtherSource2.Mute);
        Assert.True(visit.Sounds.OtherSource2.IsPlaying);
    }

    [Theory]
    [InlineData("hurdles")]
    [InlineData("fall")]
    public void Another_life_clears_the_offer_and_the_fire_and_gives_three_hurdle_hits_again(string cause)
    {
        var world = new AdsHost();
        var visit = GameOverBy(world, cause);
        var fire = visit.Vehicle.FindChild("BurnEffect")!;
        Assert.True(visit.General.RewardVideoPanel.ActiveSelf);
        Assert.True(visit.IsShown("AnotherLifeText"));
        Assert.Equal(cause == "hurdles", fire.ActiveSelf);
        fire.SetActive(true);

        WatchToTheEnd(visit);

        Assert.Equal(GeneralController.InPlayPanel, visit.ActivePanel());
        Assert.False(visit.General.RewardVideoPanel.ActiveSelf);
        Assert.False(fire.ActiveSelf);
        Assert.Equal(1f, visit.TimeScale);
        visit.RunSeconds(1.1f);
        TwoCountedHits(visit);
        Assert.False(visit.General.isGameOver);
        visit.Hit();
        Assert.True(visit.General.isGameOver);
    }

    [Fact]
    public void Another_life_after_a_wreck_on_the_hurdles_before_any_checkpoint_goes_on_where_the_car_stopped()
    {
        var world = new AdsHost();
        var visit = GamePlayVisit.Play(host: world.Host);
        var wreck = new Vector3(7f, 1f, 33f);
        visit.Vehicle.Transform.Position = wreck;
        TwoCountedHits(visit);
        visit.Hit();
        Assert.True(visit.Host.RunUntil(() => visit.ActivePanel() == GeneralController.GameOverPanel, 5f));

        WatchToTheEnd(visit);

        GamePlayVisit.AssertAt(wreck, visit.Vehicle.Transform.Position);
        Assert.Equal(GeneralController.InPlayPanel, visit.ActivePanel());
    }
}
