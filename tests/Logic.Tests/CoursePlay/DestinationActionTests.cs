using System.Numerics;
using StuntDrive.Logic.CoursePlay;
using StuntDrive.Logic.Gameplay;
using StuntDrive.Logic.Tests.Gameplay;
using StuntDrive.Platform.Scene;
using Xunit;

namespace StuntDrive.Logic.Tests.CoursePlay;

public sealed class DestinationActionTests
{
    /// <summary>
    /// The callback runs while the course is built, before play starts, so anything it looks up
    /// must be found from the destination and not from the visit.
    /// </summary>
    private static GamePlayVisit Play(Action<DestinationInfo, int> destination) =>
        GamePlayVisit.Play(courses: new StandInCourses { Destination = destination });

    private static bool HintShown(GamePlayVisit visit) => visit.Game.model.hints.HintBox.ActiveSelf;

    /// <summary>A course object of the destination's own level, found from the destination at build time.</summary>
    private static SceneObject OfLevel(DestinationInfo d, string name) => d.Object.Transform.Parent!.Parent!.Object.FindChild(name)!;

    /// <summary>
    /// The destination is inactive right after the reach, yet the box closes about two seconds
    /// later: shown at 1.9 s, gone at 2.1 s. A timer that stopped with its destination would leave
    /// the hint up.
    /// </summary>
    [Fact]
    public void A_hint_hides_on_time_after_the_chain_has_switched_its_destination_off()
    {
        var visit = Play((d, k) => { d.isDisplayBox = k == 0; d.MessageToDisplay = "Jump the gap"; });

        visit.ReachDestination();
        Assert.False(visit.Destination(0).ActiveSelf);
        Assert.True(HintShown(visit));
        Assert.Equal("Jump the gap", visit.Game.model.hints.hintText.Text);
        visit.RunSeconds(1.9f);
        Assert.True(HintShown(visit));
        visit.RunSeconds(0.2f);

        Assert.False(HintShown(visit));
    }

    [Fact]
    public void A_delayed_hint_replaces_the_text_at_once_and_shows_the_box_later_for_its_display_time()
    {
        // Only destination 1 has the delay switched on; the delay time set on the others must have
        // no effect.
        var visit = Play((d, k) =>
        {
            d.isDisplayBox = true;
            d.MessageToDisplay = "Gate " + k;
            d.isBoxDelay = k == 1;
            d.HintBoxDelayTime = 1f;
        });
        visit.ReachDestination();
        // Lets the first hint run out, so that the box seen later can only come from the second.
        visit.RunSeconds(2.1f);

        // The text changes at once, but the box waits 1 s and then stays for its usual 2 s. It is
        // therefore seen at 1.05 s and 2.95 s after this reach and is gone at 3.15 s.
        visit.ReachDestination();
        Assert.Equal("Gate 1", visit.Game.model.hints.hintText.Text);
        Assert.False(HintShown(visit));
        visit.RunSeconds(1.05f);
        Assert.True(HintShown(visit));
        visit.RunSeconds(1.9f);
        Assert.True(HintShown(visit));
        visit.RunSeconds(0.2f);
        Assert.False(HintShown(visit));
    }

    [Fact]
    public void The_shared_hint_box_disappears_at_the_first_destinations_time()
    {
        var visit = Play((d, _) => { d.isDisplayBox = true; d.MessageToDisplay = "Go"; });

        visit.ReachDestination();
        visit.RunSeconds(1f);
        visit.ReachDestination();
        // The second hint came at 1 s and would last until 3 s on its own, but the first one's
        // timer closes the shared box at 2 s, so at 2.1 s it is hidden.
        visit.RunSeconds(1.1f);

        Assert.False(HintShown(visit));
    }

    [Fact]
    public void Pausing_holds_every_pending_hide_until_play_resumes()
    {
        var visit = Play((d, k) => { d.isDisplayBox = k == 0; d.MessageToDisplay = "Hold on"; });
        visit.ReachDestination();
        visit.RunSeconds(0.5f);

        // Only play time counts: 0.5 s before the pause and 1.6 s after it make 2.1 s, just past
        // the two seconds, while the 5 s in the pause panel add nothing.
        visit.Press("Pause");
        visit.RunSeconds(5f);
        Assert.True(HintShown(visit));
        visit.Press("Resume");
        visit.RunSeconds(1.6f);

        Assert.False(HintShown(visit));
    }

    /// <summary>
    /// Zero and negative amounts still go into the earnings and the running label, so -50 gives
    /// -50, but they log "No Cash" and leave the box closed. The labels keep a fraction, as 12.5
    /// shows.
    /// </summary>
    [Theory]
    [InlineData(0f, "No Cash", false, "0")]
    [InlineData(-50f, "No Cash", false, "-50")]
    [InlineData(250f, "There is some cash to be Awarded", true, "250")]
    [InlineData(12.5f, "There is some cash to be Awarded", true, "12.5")]
    public void Cash_adds_to_the_level_earnings_and_only_a_positive_amount_shows_the_cash_box(float cash, string log, bool boxShown, string label)
    {
        var visit = Play((d, k) => { d.Cash = k == 0 ? cash : 0f; d.isDisplayCashBox = true; });

        visit.ReachDestination();

        Assert.Equal(cash, visit.Level.EarnedCash);
        Assert.Contains(log, visit.Host.Engine.Log.Lines);
        Assert.Equal(boxShown, visit.Game.model.hints.CashBox.ActiveSelf);
        Assert.Equal(label, visit.General.GamePlayCash.Text);
        // The box text is checked only when the box opens, as nothing is expected of it otherwise.
        if (boxShown) Assert.Equal(label, visit.Game.model.hints.CashBoxText.Text);
    }

    /// <summary>
    /// The activation list stays empty, and the switch must still carry out the deactivation: the
    /// area is on at 1.4 s and off at 1.6 s, around the delay of 1.5 s.
    /// </summary>
    [Fact]
    public void A_delayed_switch_with_only_a_deactivation_list_switches_off_after_the_delay_and_on_nothing()
    {
        var visit = Play((d, k) =>
        {
            if (k != 0) return;
            d.isActivationDeactivationDelay = true;
            d.delayTime = 1.5f;
            d.Deactivation.Add(OfLevel(d, "DangerousArea"));
        });
        var area = visit.CourseObject("DangerousArea");

        visit.ReachDestination();
        visit.RunSeconds(1.4f);
        Assert.True(area.ActiveSelf);
        visit.RunSeconds(0.2f);

        Assert.False(area.ActiveSelf);
    }

    [Fact]
    public void The_fade_overlay_shows_for_its_time_with_its_parameter_cleared()
    {
        var visit = Play((d, k) => { d.isFadeOutEffect = k == 0; d.FadeInOutTime = 1f; });
        var fade = visit.Game.model.level.FadeInAndOut;
        // Set to true beforehand, so that the false read after the reach proves the action cleared
        // it.
        fade.SetBool(DestinationInfo.FadeParameter, true);

        visit.ReachDestination();
        Assert.True(fade.Object.ActiveSelf);
        Assert.False(fade.GetBool(DestinationInfo.FadeParameter));
        visit.RunSeconds(1.05f);

        Assert.False(fade.Object.ActiveSelf);
    }

    [Fact]
    public void Temporary_objects_hide_the_controls_while_they_show()
    {
        var visit = Play((d, k) =>
        {
            if (k != 0) return;
            d.isTempActivation = true;
            d.ActivationDuration = 2f;
            // A null entry ahead of the real one checks that the list is walked past empty slots.
            d.TempActivationObjects.Add(null);
            d.TempActivationObjects.Add(OfLevel(d, "Hurdle"));
        });
        var shown = visit.CourseObject("Hurdle");
        // Switched off first, since the hurdle is part of the course and would otherwise be active
        // without the action.
        shown.SetActive(false);

        visit.ReachDestination();
        Assert.True(shown.ActiveSelf);
        // The controls go away for as long as the objects show, and the in-play panel returns when
        // the 2 s are over.
        Assert.Equal(GeneralController.NoControlsPanel, visit.ActivePanel());
        visit.RunSeconds(2.05f);

        Assert.False(shown.ActiveSelf);
        Assert.Equal(GeneralController.InPlayPanel, visit.ActivePanel());
    }

    /// <summary>
    /// Number 6 is accepted, while 7 and 99 are out of range and give vehicle 0. The visit starts
    /// with vehicle 2, so the fallback is a real swap and not the old vehicle left in place.
    /// </summary>
    [Theory]
    [InlineData(99, 0)]
    [InlineData(7, 0)]
    [InlineData(6, 6)]
    [InlineData(3, 3)]
    public void A_custom_vehicle_destination_swaps_the_vehicle_and_falls_back_to_vehicle_zero(int number, int expected)
    {
        var visit = GamePlayVisit.Play(vehicle: 2, courses: new StandInCourses
        {
            Destination = (d, k) =>
            {
                // The swap belongs to destination 1, yet the test reaches only one destination: it
                // takes effect as destination 1 becomes the current one, not when that one is
                // reached.
                if (k != 1) return;
                d.isCustomVehicle = true;
                d.CustomVehicleNumber = number;
                d.CustomVehiclePosition = d.Object.FindChild("Gate")!.Transform;
                // Moves the gate off its usual place, so the position check cannot pass for a
                // vehicle that stayed where it was.
                d.CustomVehiclePosition.LocalPosition = new Vector3(3f, 4f, 5f);
            },
        });

        visit.ReachDestination();

        Assert.Equal(expected, visit.General.selected_vehicle);
        var vehicles = visit.General.player_vehicles;
        // Exactly one vehicle may be active after the swap, including when the fallback is used.
        for (var i = 0; i < vehicles.Count; i++) Assert.Equal(i == expected, vehicles[i].ActiveSelf);
        Assert.Equal(visit.Destination(1).FindChild("Gate")!.Transform.Position, vehicles[expected].Transform.Position);
    }
}
