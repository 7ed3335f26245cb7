/*
 * Checks what the driver reads while playing: bearing and distance to the next gate, gate count,
 * course bar, popups and speed. The bearing and the course progress are tested as plain functions
 * with numbers worked out by hand. The other tests open a GamePlayVisit, change the vehicle, the
 * gates or an option, and then mostly run frames before reading the labels and images, since the
 * HUD follows the game frame by frame. Layout tests compare the boxes that the UI computes.
 */
using System.Numerics;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Gameplay;
using StuntDrive.Platform.Physics;
using StuntDrive.Platform.Ui;
using Xunit;

namespace StuntDrive.Logic.Tests.Gameplay;

/// <summary>The driver's HUD: the speed in km/h, the pointer to the next destination's gate, the gate count and the message slot.</summary>
public sealed class HudTests
{
    /// <summary>
    /// In the first row the bearing is atan(30 / 40) = 36.87 degrees and the distance is the root
    /// of 30² + 40², which is 50. Left of straight ahead is negative, so a target at -x reads -90.
    /// </summary>
    public static TheoryData<float, float, float, float> Targets => new()
    {
        // target x, target z (from the origin, looking along +z with +x to the right), bearing, metres
        { 30f, 40f, 36.87f, 50f },
        { -40f, 0f, -90f, 40f },
        { 0f, -10f, 180f, 10f },
        { 0f, 25f, 0f, 25f },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void The_bearing_is_clockwise_from_straight_ahead_and_the_distance_is_in_metres(float x, float z, float degrees, float metres)
    {
        var (bearing, distance) = DestinationPointer.Bearing(Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, new Vector3(x, 0f, z));

        // Straight behind may come out as +180 or -180, which are the same direction, so both are
        // folded to 180 before the comparison.
        Assert.Equal(degrees, MathF.Abs(bearing) == 180f ? 180f : bearing, 2);
        Assert.Equal(metres, distance, 3);
    }

    [Fact]
    public void The_pointer_points_from_the_car_to_the_next_gate_as_the_camera_looks_and_hides_after_the_last()
    {
        var visit = GamePlayVisit.Play(courses: new StandInCourses
        {
            Destination = (d, k) => d.Object.FindChild("Gate")!.Transform.Position = new Vector3(10f, 1f, -30f + k),
        });
        // A following camera would move off the pose set below, so it is switched off first.
        MainCamera.SetFollowing(visit.Host.Engine, false);
        var camera = MainCamera.FollowCamera(visit.Host.Engine)!.Transform;
        camera.SetPositionAndRotation(new Vector3(100f, 5f, -20f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
        // Gate 0 stands at z = -30 and the car at z = 10 with the same x and y, which gives 40 m.
        // The camera is about 90 m from the gate, so "40 m" also proves that the distance is
        // measured from the car and only the direction from the camera's view.
        visit.Vehicle.Transform.Position = new Vector3(10f, 1f, 10f);

        visit.Host.RunFrames(1);

        // The camera looks along +x (right is -z): a gate 40 m toward -z lies straight to the right.
        Assert.True(visit.IsShown("DestinationPointer"));
        Assert.Equal(90f, visit.Host.Scene!.Find("PointerArrow")!.RequireComponent<Image>().Rotation, 2);
        Assert.Equal("40 m", visit.LabelOf("PointerDistance").Text);

        visit.ReachAll();
        // Completion puts another panel up. The in-play panel is brought back so that a hidden
        // parent cannot be the reason why the pointer is not shown.
        visit.Controller.activatingPanels(GeneralController.InPlayPanel);
        visit.Host.RunFrames(1);
        Assert.False(visit.IsShown("DestinationPointer"));
    }

    [Theory]
    [InlineData("HintBox")]
    [InlineData("CashBox")]
    [InlineData("AwardPopup")]
    [InlineData("CashBar")]
    public void The_pointer_stands_clear_of_the_boxes_that_show_while_driving(string box)
    {
        var visit = GamePlayVisit.Play();
        var ui = visit.Host.Engine.Ui;

        // The layout boxes are compared without bringing the popups up.
        var pointer = ui.BoxOf(visit.Host.Scene!.Find("DestinationPointer")!);

        Assert.False(pointer.Overlaps(ui.BoxOf(visit.Host.Scene!.Find(box)!)), $"the pointer covers {box}");
    }

    [Fact]
    public void The_gate_count_names_the_gate_driven_to_and_the_course_bar_fills_with_the_gates_passed()
    {
        // With five gates each is worth 0.2 of the bar. After one gate passed the label says 2 and
        // the fill lies between 0.2 and 0.4, the rest being the way already driven to the next.
        var visit = GamePlayVisit.Play(courses: new StandInCourses { Destinations = 5 });
        var bar = visit.Host.Scene!.Find("CourseBar")!.RequireComponent<Image>();
        visit.RunSeconds(0.1f);
        Assert.Equal("Gate 1/5", visit.LabelOf("GateCount").Text);
        Assert.InRange(bar.FillAmount, 0f, 0.2f);

        visit.ReachDestination();
        visit.RunSeconds(0.1f);
        Assert.Equal("Gate 2/5", visit.LabelOf("GateCount").Text);
        Assert.InRange(bar.FillAmount, 0.2f, 0.4f);

        visit.ReachDestination();
        visit.RunSeconds(0.1f);
        Assert.Equal("Gate 3/5", visit.LabelOf("GateCount").Text);
        Assert.InRange(bar.FillAmount, 0.4f, 0.6f);
    }

    [Fact]
    public void Along_the_course_counts_the_gates_passed_and_the_way_to_the_next()
    {
        var (from, to) = (Vector3.Zero, new Vector3(0f, 0f, 100f));

        // Half way to the first of two gates is (0 + 0.5) / 2 = 0.25. A position behind the start
        // of the leg counts as none of it and not as a negative part, so one gate passed gives (1
        // + 0) / 2 = 0.5. With both passed the result is 1 even though the leg has no length.
        Assert.Equal(0.25f, CourseProgress.Along(0, 2, from, to, new Vector3(0f, 0f, 50f)), 4);
        Assert.Equal(0.5f, CourseProgress.Along(1, 2, from, to, new Vector3(0f, 0f, -30f)), 4);
        Assert.Equal(1f, CourseProgress.Along(2, 2, from, from, from));
    }

    [Fact]
    public void A_gates_hint_award_and_split_share_one_slot_the_hint_first_and_the_award_after_it()
    {
        var visit = GamePlayVisit.Play(courses: new StandInCourses
        {
            Destination = (d, k) => (d.isDisplayBox, d.MessageToDisplay, d.HintBoxDisplayTime, d.Cash, d.isDisplayCashBox, d.CashBoxDisplayTime) =
                (true, "Jump!", 1f, 200f, true, 3f),
        });
        string[] boxes = ["HintBox", "CashBox", "SplitPopup", "AwardPopup"];
        var ui = visit.Host.Engine.Ui;
        var slot = ui.BoxOf(visit.Host.Scene!.Find("HintBox")!);
        // Equal boxes mean that two popups visible together would cover each other, which is why
        // their order matters.
        foreach (var box in boxes) Assert.Equal(slot, ui.BoxOf(visit.Host.Scene!.Find(box)!));

        visit.ReachDestination();
        visit.RunSeconds(0.1f);
        // Two kinds of shown are in play here: the cash box is already active in the hierarchy
        // while its visibility group still keeps it out of sight behind the hint.
        Assert.Equal(["HintBox"], boxes.Where(b => VisibilityGroup.IsShown(visit.Host.Scene!.Find(b)!)));
        Assert.True(visit.IsShown("CashBox"));

        // 1.3 s after the gate the hint's 1 s is over, and the cash box still has most of its 3 s
        // left.
        visit.RunSeconds(1.2f);
        Assert.Equal(["CashBox"], boxes.Where(b => VisibilityGroup.IsShown(visit.Host.Scene!.Find(b)!)));
    }

    [Fact]
    public void At_the_largest_text_the_huds_texts_have_boxes_half_as_large_again()
    {
        string[] texts = ["Clock", "Speed", "GamePlayCash", "GamePlayTotalCash", "PointerDistance", "GateCount", "Split", "HintText", "CashCounter"];
        var visit = GamePlayVisit.Play();
        var ui = visit.Host.Engine.Ui;
        // ToList measures the boxes now; a lazy query would run after the text size has changed
        // and compare the new sizes with themselves.
        var before = texts.Select(t => ui.BoxOf(visit.Host.Scene!.Find(t)!).Size).ToList();

        Logic.Options.PlayerOptions.Of(visit.Host.Engine).Set(Logic.Options.GameOptions.TextSize, 200);
        visit.RunSeconds(0.1f);

        // Only the height is compared, and the factor 1.45 leaves a small margin below one and a
        // half.
        for (var i = 0; i < texts.Length; i++)
            Assert.True(ui.BoxOf(visit.Host.Scene!.Find(texts[i])!).Size.Y >= 1.45f * before[i].Y, $"{texts[i]} did not grow");
    }

    [Fact]
    public void The_speedometer_shows_the_vehicles_speed_in_kilometres_an_hour()
    {
        var visit = GamePlayVisit.Play();
        var body = visit.Vehicle.RequireComponent<RigidBody>();
        // The visit holds its vehicles kinematic, so this one is released to move with a velocity
        // of its own. 10 m/s times 3.6 is the 36 expected below.
        body.IsKinematic = false;
        body.Velocity = new Vector3(0f, 0f, 10f);

        visit.Host.RunFrames(1);

        Assert.Equal("36", visit.LabelOf("Speed").Text);
    }
}
