/*
 * Follows the chain of destinations from the first to the completion of the level. One destination
 * is active at a time; reaching it switches it off, raises the level's count and activates the
 * next, and reaching the last one completes the level. The tests check this order, that a gate
 * counts once and for the player only, and that a chain of one still runs its actions.
 */
using StuntDrive.Logic.Audio;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Gameplay;
using StuntDrive.Logic.Tests.Gameplay;
using Xunit;

namespace StuntDrive.Logic.Tests.CoursePlay;

public sealed class DestinationChainTests
{
    /// <summary>
    /// Gives one flag per destination in course order, so a comparison with an array catches extra
    /// active ones as well as a missing one.
    /// </summary>
    private static bool[] ActiveDestinations(GamePlayVisit visit) =>
        Enumerable.Range(0, visit.Level.Destinations.ChildCount).Select(k => visit.Destination(k).ActiveSelf).ToArray();

    [Fact]
    public void Exactly_the_current_destination_is_active_from_the_start_to_the_last_reach()
    {
        var visit = GamePlayVisit.Play(courses: new StandInCourses { Destinations = 4 });

        Assert.Equal(new[] { true, false, false, false }, ActiveDestinations(visit));
        visit.ReachDestination();
        Assert.Equal(new[] { false, true, false, false }, ActiveDestinations(visit));
        visit.ReachDestination();
        visit.ReachDestination();
        Assert.Equal(new[] { false, false, false, true }, ActiveDestinations(visit));
        // Three of four are reached and the last is active, which must not yet count as complete.
        Assert.False(visit.General.isLevelComplete);

        visit.ReachDestination();

        Assert.True(visit.General.isLevelComplete);
        // The count doubles as the index of the current destination, so at the end it is 4, one
        // past the last index of 3.
        Assert.Equal(4, visit.Level.currentDestination);
        Assert.Equal(visit.Level.totalDestination, visit.Level.currentDestination);
        // Gives the completion time to open its panel and would also expose a sound played a
        // second time.
        visit.RunSeconds(3f);
        Assert.Equal(1, visit.Plays(GameClips.LevelComplete));
        Assert.Equal(GeneralController.LevelCompletePanel, visit.ActivePanel());
    }

    [Fact]
    public void A_gate_counts_once_and_only_for_the_player()
    {
        var visit = GamePlayVisit.Play();
        var gate = visit.Destination(0).FindChild("Gate")!;

        // A hurdle entering the gate must not advance the chain.
        gate.NotifyTriggerEnter(visit.CourseObject("Hurdle"));
        Assert.Equal(0, visit.Level.currentDestination);
        gate.NotifyTriggerEnter(visit.Vehicle);
        // The second entry comes with no frame between, so the gate has to be closed within the
        // first call itself, not on the next frame.
        gate.NotifyTriggerEnter(visit.Vehicle);

        Assert.Equal(1, visit.Level.currentDestination);
        Assert.False(gate.ActiveSelf);
    }

    /// <summary>
    /// The first reach is also the last here, so the destination's actions must come before the
    /// level is settled: its 40 cash has to be in the earnings by the time they are paid into the
    /// stored wallet.
    /// </summary>
    [Fact]
    public void A_level_with_one_destination_runs_its_actions_and_completes_on_the_first_reach()
    {
        var courses = new StandInCourses
        {
            Destinations = 1,
            Destination = (d, _) => { d.isDisplayBox = true; d.MessageToDisplay = "Made it!"; d.Cash = 40f; },
        };
        var visit = GamePlayVisit.Play(courses: courses);

        visit.ReachDestination();

        Assert.Equal("Made it!", visit.Game.model.hints.hintText.Text);
        Assert.Equal(40f, visit.Level.EarnedCash);
        Assert.True(visit.General.isLevelComplete);
        Assert.Equal(40, visit.Stored(SettingsKeys.Cash));
    }
}
