/*
 * Applies the edits that PlacementEdits builds to a document opened from the starter course, then
 * reads the changed course back. An edit is built from document.Course and handed to
 * document.Apply, so the next one has to be built from the course as the last one left it. Where
 * there is nothing to remove, or removal is not allowed, the builder gives null instead of an
 * edit.
 */
using StuntDrive.Logic.Content.Model;
using StuntDrive.Logic.Editor;
using Xunit;

namespace StuntDrive.Logic.Tests.Editor;

/// <summary>The editor's placements on the cursor's piece and its changes to the course's own values, each still a valid course.</summary>
public sealed class PlacementEditsTests
{
    private static CourseDocument Starter() => CourseDocument.Open("mine.json", StarterCourse.Text());

    [Fact]
    public void Checkpoints_come_and_go_on_their_piece_in_course_order()
    {
        var document = Starter();

        // Piece 5 goes in before piece 2, so the expected [2, 5] shows order by piece and not by
        // time of adding.
        document.Apply(PlacementEdits.ToggleCheckpoint(document.Course!, 5));
        document.Apply(PlacementEdits.ToggleCheckpoint(document.Course!, 2));

        Assert.Equal([2, 5], document.Course!.Checkpoints.Select(static c => c.Piece));
        document.Apply(PlacementEdits.ToggleCheckpoint(document.Course!, 5));
        Assert.Equal([2], document.Course!.Checkpoints.Select(static c => c.Piece));
        Assert.Empty(document.Errors);
    }

    [Fact]
    public void Hurdles_are_laid_in_lanes_of_their_own_and_taken_off_last_first()
    {
        var document = Starter();

        // Three hurdles on one piece take the offsets -3, 0 and 3, so none stands on another.
        for (var i = 0; i < 3; i++) document.Apply(PlacementEdits.AddHurdle(document.Course!, 2));

        Assert.Equal([(HurdleKind.Cone, -3f), (HurdleKind.Barrel, 0f), (HurdleKind.Barrier, 3f)],
            document.Course!.Hurdles.Select(static h => (h.Kind, h.Place.Offset)));
        document.Apply(PlacementEdits.RemoveHurdle(document.Course!, 2)!);
        Assert.Equal(2, document.Course!.Hurdles.Count);
        // Null is the answer for a piece that holds no hurdle; the call on piece 2 above could use
        // the null-forgiving mark because hurdles had just been laid there.
        Assert.Null(PlacementEdits.RemoveHurdle(document.Course!, 4));
    }

    [Fact]
    public void Props_stand_from_the_start_under_names_of_their_own_and_leave_no_name_behind()
    {
        var document = Starter();
        // There are five kinds of prop in the round, so the sixth is an arrow again and needs the
        // next free number, as Arrow 1 is taken.
        for (var i = 0; i < 6; i++) document.Apply(PlacementEdits.AddProp(document.Course!, 2));
        // The first destination now refers to Arrow 2 by name, so removing that prop has a
        // reference to clear as well.
        document.Apply(new Logic.Editor.Edits.ChangeCourse("Switch", static c => c.Destinations[0].Deactivation.Add("Arrow 2")));

        Assert.Equal(["Arrow 1", "Lamp 1", "Wall 1", "Bridge 1", "Camera 1", "Arrow 2"], document.Course!.Props.Select(static p => p.Name));
        Assert.All(document.Course.Props, static p => Assert.True(p.Active));
        Assert.NotNull(document.Course.Props[4].LookAt);
        Assert.Empty(document.Errors);
        // Of the six props on piece 2 this takes the last one added, Arrow 2, which is why the
        // deactivation list must be empty afterwards.
        document.Apply(PlacementEdits.RemoveProp(document.Course, 2)!);
        Assert.Empty(document.Course!.Destinations[0].Deactivation);
        Assert.Empty(document.Errors);
    }

    [Fact]
    public void The_last_gate_stays()
    {
        var course = Starter().Course!;

        // Toggling a gate on its own piece would take it off, so the refusal shows as null.
        Assert.Null(PlacementEdits.ToggleGate(course, course.Destinations[0].Place.Piece));
    }

    [Fact]
    public void What_lies_below_the_road_and_the_scenery_go_round_in_turn()
    {
        var document = Starter();
        var hazards = new List<HazardKind>();
        var trees = new List<int>();

        // Four rounds are enough to see both cycles wrap: the hazards return to Lava on the
        // fourth, and the trees go from 160 to 0 and on to 30.
        for (var i = 0; i < 4; i++)
        {
            document.Apply(PlacementEdits.NextHazard());
            document.Apply(PlacementEdits.NextScenery());
            hazards.Add(document.Course!.Look.Hazard);
            trees.Add(document.Course.Scenery.Trees);
        }

        Assert.Equal([HazardKind.Lava, HazardKind.Void, HazardKind.Water, HazardKind.Lava], hazards);
        Assert.Equal([80, 160, 0, 30], trees);
        Assert.Empty(document.Errors);
    }
}
