using StuntDrive.Logic.Bot;
using StuntDrive.Logic.Gameplay;
using StuntDrive.Platform.Input;
using StuntDrive.Platform.Settings;
using StuntDrive.Platform.Ui;
using Xunit;

namespace StuntDrive.Logic.Tests.Gameplay;

public sealed class ResetOfferTests
{
    /// <summary>The stand-in courses hold the car still and off the ground, as a car stuck on its roof would be.</summary>
    private static GamePlayVisit StuckCar() => GamePlayVisit.Play();

    [Fact]
    public void A_car_standing_still_for_five_seconds_with_the_clock_running_is_offered_a_reset_with_its_key_pulsing()
    {
        var visit = StuckCar();
        visit.RunSeconds(ResetOffer.StillSeconds - 0.3f);
        Assert.False(visit.IsShown("ResetOffer"));
        Assert.False(visit.IsShown("Reset"));

        visit.RunSeconds(0.5f);
        Assert.True(visit.IsShown("ResetOffer"));
        Assert.True(visit.IsShown("Reset"));
        Assert.Equal("R", visit.LabelOf("ResetKeyName").Text);
        Assert.True(visit.IsShown("ResetKey"));
        var key = visit.LabelOf("ResetKeyName");
        var strengths = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            visit.Host.RunFrames(1);
            strengths.Add(key.Color.W);
        }
        Assert.True(strengths.Max() - strengths.Min() > 0.5f, "the hint does not pulse");
    }

    [Fact]
    public void Taking_the_offered_reset_hides_the_offer_until_the_car_has_stood_still_as_long_again()
    {
        var visit = StuckCar();
        visit.RunSeconds(ResetOffer.StillSeconds + 0.2f);
        visit.Press("Reset");
        Assert.False(visit.IsShown("ResetOffer"));
        visit.RunSeconds(ResetOffer.StillSeconds - 0.5f);
        Assert.False(visit.IsShown("ResetOffer"));
        visit.RunSeconds(0.8f);
        Assert.True(visit.IsShown("ResetOffer"));
    }

    [Theory]
    [InlineData("HintBox")]
    [InlineData("CashBox")]
    [InlineData("CashBar")]
    [InlineData("DestinationPointer")]
    public void The_offer_stands_clear_of_the_boxes_that_show_while_driving(string box)
    {
        var visit = StuckCar();
        var ui = visit.Host.Engine.Ui;
        var offer = ui.BoxOf(visit.Host.Scene!.Find("ResetOffer")!);
        Assert.False(offer.Overlaps(ui.BoxOf(visit.Host.Scene!.Find(box)!)), $"the offer covers {box}");
        foreach (var button in (string[])["Reset", "Camera", "Pause"])
            Assert.False(offer.Overlaps(ui.BoxOf(visit.Host.Scene!.Find(button)!)), $"the offer covers {button}");
    }

    [Theory]
    [InlineData("KeyReset1", (int)Key.T, "T")]
    [InlineData("KeyReset1", 0, "Back")]
    public void The_offer_names_the_reset_key_as_it_is_bound_or_else_its_pad_button(string key, int code, string shown)
    {
        var settings = new SettingsStore();
        settings.SetInt(key, code);
        var visit = GamePlayVisit.Play(host: StuntDriveGame.CreateHeadlessHost(settings));
        visit.RunSeconds(ResetOffer.StillSeconds + 0.2f);
        Assert.True(visit.IsShown("ResetOffer"));
        Assert.Equal(shown, visit.LabelOf("ResetKeyName").Text);
    }

    [Fact]
    public void Paused_play_does_not_count_as_standing_still()
    {
        var visit = StuckCar();
        visit.RunSeconds(2f);
        visit.Press("Pause");
        visit.RunSeconds(10f);
        Assert.Equal(0f, visit.TimeScale);
        Assert.False(visit.IsShown("ResetOffer"));
    }

    [Fact]
    public void A_car_driven_round_a_course_is_never_offered_a_reset()
    {
        var host = StuntDriveGame.CreateHeadlessHost();
        var offered = false;
        CourseBotDrive.Load(host, 0, 0);
        var result = CourseBotDrive.Drive(host, () => offered |= host.Scene!.Find("ResetOffer")!.ActiveInHierarchy);
        Assert.True(result.Completed);
        Assert.False(offered);
    }
}
