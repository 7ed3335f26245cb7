using System.Numerics;
using StuntDrive.Logic.Audio;
using StuntDrive.Logic.CoursePlay;
using StuntDrive.Logic.Gameplay;
using StuntDrive.Logic.Tests.Gameplay;
using StuntDrive.Platform.Scene;
using Xunit;

namespace StuntDrive.Logic.Tests.CoursePlay;

public sealed class StartSequenceTests
{
    /// <summary>
    /// Creates a named object under the level and switches it off, so that whatever the test sees
    /// active later was activated by the game code.
    /// </summary>
    private static SceneObject Stored(LevelView view, string name)
    {
        var obj = view.Object.Scene.CreateObject(name, view.Object);
        obj.SetActive(false);
        return obj;
    }

    private static GamePlayVisit WithStartGroups(bool delay, float delayTime, float changeTime, bool secondGroup) =>
        GamePlayVisit.Play(courses: new StandInCourses
        {
            Level = (view, _) =>
            {
                view.isStartDelay = delay;
                view.StartDelayTime = delayTime;
                view.ChangeBetweenObjectsTime = changeTime;
                view.StartingEffectObjects.Add(Stored(view, "First A"));
                view.StartingEffectObjects.Add(Stored(view, "First B"));
                // Without this object the second list stays empty, which is the case where the
                // first group has nothing to give way to.
                if (secondGroup) view.StartingEffectObjects2.Add(Stored(view, "Second"));
            },
        });

    /// <summary>
    /// First needs both objects of the group active. The count is checked before looking up
    /// "Second", since that object does not exist in levels built without a second group.
    /// </summary>
    private static (bool First, bool Second) Groups(GamePlayVisit visit) =>
        (visit.CourseObject("First A").ActiveSelf && visit.CourseObject("First B").ActiveSelf,
         visit.Level.StartingEffectObjects2.Count > 0 && visit.CourseObject("Second").ActiveSelf);

    [Fact]
    public void The_first_group_gives_way_to_the_second_at_the_change_time_and_both_go_at_the_end_of_the_delay()
    {
        var visit = WithStartGroups(delay: true, 4f, 1f, secondGroup: true);

        // The samples fall at 0.9, 1.1, 3.9 and 4.1 s, either side of the change at 1 s and the
        // end of the delay at 4 s.
        visit.RunSeconds(0.9f);
        Assert.Equal((true, false), Groups(visit));
        visit.RunSeconds(0.2f);
        Assert.Equal((false, true), Groups(visit));
        visit.RunSeconds(2.8f);
        Assert.Equal((false, true), Groups(visit));
        visit.RunSeconds(0.2f);
        Assert.Equal((false, false), Groups(visit));
        Assert.Equal(GeneralController.InPlayPanel, visit.ActivePanel());
    }

    [Fact]
    public void A_change_time_beyond_the_delay_is_halved_into_the_level()
    {
        var visit = WithStartGroups(delay: true, 4f, 5f, secondGroup: true);

        // A change at 5 s would come after the 4 s delay has ended, so half the delay, 4 / 2 = 2,
        // replaces it and is written back to the level itself.
        Assert.Equal(2f, visit.Level.ChangeBetweenObjectsTime);
        visit.RunSeconds(1.9f);
        Assert.Equal((true, false), Groups(visit));
        visit.RunSeconds(0.2f);
        Assert.Equal((false, true), Groups(visit));
    }

    [Fact]
    public void An_empty_second_group_leaves_the_first_for_the_whole_delay()
    {
        // The change time of 1 s has no effect here: the first group stays until the delay ends at
        // 3 s.
        var visit = WithStartGroups(delay: true, 3f, 1f, secondGroup: false);

        visit.RunSeconds(2.9f);
        Assert.True(Groups(visit).First);
        visit.RunSeconds(0.2f);
        Assert.False(Groups(visit).First);
    }

    [Fact]
    public void A_level_without_start_delay_shows_neither_group()
    {
        var visit = WithStartGroups(delay: false, 4f, 1f, secondGroup: true);

        visit.RunSeconds(1.5f);

        Assert.Equal((false, false), Groups(visit));
    }

    private static GamePlayVisit WithOpening() => GamePlayVisit.Play(courses: Opening());

    private static StandInCourses Opening() =>
        new()
        {
            Level = (view, _) =>
            {
                var opening = Stored(view, "Opening");
                var effect = opening.AddComponent<StartingEffect>();
                effect.isStartingEffect = true;
                for (var i = 0; i < 3; i++) effect.Effects.Add(Stored(view, "Effect " + i));
                // Times pair with effects by index: effect 0 lasts until 2 s, effect 1 until 5 s
                // and effect 2 until 6 s.
                effect.timeToActive.AddRange([2f, 3f, 1f]);
            },
        };

    /// <summary>
    /// Gives the index when exactly one effect is shown, otherwise minus the number shown: two
    /// visible effects give -2, none gives 0.
    /// </summary>
    private static int ShownEffect(GamePlayVisit visit)
    {
        var shown = Enumerable.Range(0, 3).Where(i => visit.CourseObject("Effect " + i).ActiveSelf).ToList();
        return shown.Count == 1 ? shown[0] : -shown.Count;
    }

    [Fact]
    public void An_opening_sequence_shows_each_effect_for_its_time_then_places_the_vehicle_and_hands_over()
    {
        var visit = WithOpening();
        visit.CourseObject("Opening").SetActive(true);
        // Puts the visit in a state the sequence has to change: the no-controls panel is up and
        // the vehicle hangs 50 units high, away from the starting point.
        visit.Controller.activatingPanels(GeneralController.NoControlsPanel);
        visit.Vehicle.Transform.Position = new Vector3(0f, 50f, 0f);

        // Running totals are 1.95, 2.05, 4.95, 5.05 and 6.05 s, around the changes at 2 and 5 s
        // and the end at 6 s.
        visit.RunSeconds(1.95f);
        Assert.Equal(0, ShownEffect(visit));
        Assert.True(visit.General.skipButton.ActiveSelf);
        visit.RunSeconds(0.1f);
        Assert.Equal(1, ShownEffect(visit));
        visit.RunSeconds(2.9f);
        Assert.Equal(1, ShownEffect(visit));
        visit.RunSeconds(0.1f);
        Assert.Equal(2, ShownEffect(visit));
        visit.RunSeconds(1f);

        Assert.Equal(0, -ShownEffect(visit));
        Assert.False(visit.CourseObject("Opening").ActiveSelf);
        Assert.False(visit.General.skipButton.ActiveSelf);
        Assert.True(visit.Vehicle.ActiveSelf);
        GamePlayVisit.AssertAt(visit.Level.StartingPoint.Position, visit.Vehicle.Transform.Position);
        // Placing the vehicle does not give control at once; the in-play panel follows within the
        // next second.
        Assert.Equal(GeneralController.NoControlsPanel, visit.ActivePanel());
        visit.RunSeconds(1f);
        Assert.Equal(GeneralController.InPlayPanel, visit.ActivePanel());
    }

    [Fact]
    public void The_skip_button_serves_only_in_play_and_skipping_an_effect_shows_the_next_one_at_once()
    {
        var visit = GamePlayVisit.Enter(courses: Opening());
        visit.CourseObject("Opening").SetActive(true);
        visit.RunSeconds(0.5f);
        Assert.False(visit.General.skipButton.ActiveSelf);
        visit.Press("Ok");
        // Effect 1 is on from 2 to 5 s, so it is showing now whether or not the half second before
        // "Ok" counted.
        visit.RunSeconds(2.5f);
        Assert.Equal(1, ShownEffect(visit));
        visit.Press("Pause");
        Assert.False(visit.General.skipButton.ActiveSelf);
        visit.Press("Resume");

        visit.Host.Press("Skip");
        Assert.Equal(2, ShownEffect(visit));
        // The skipped-to effect gets its own full 1 s counted from the skip, not from the original
        // schedule.
        visit.RunSeconds(1.05f);

        Assert.False(visit.CourseObject("Opening").ActiveSelf);
    }

    /// <summary>
    /// The sequence lasts 0.5 + 0.5 = 1 s, while the level's own end time is 2 s, so the sequence
    /// completes the level first and the later call must then do nothing.
    /// </summary>
    [Fact]
    public void A_closing_sequence_ends_the_level_and_voids_the_pending_end_call()
    {
        var visit = GamePlayVisit.Play(
            courses: new StandInCourses
            {
                Destinations = 2,
                Level = (view, _) =>
                {
                    var closing = Stored(view, "Closing");
                    var effect = closing.AddComponent<StartingEffect>();
                    effect.Effects.Add(Stored(view, "Close 0"));
                    effect.Effects.Add(Stored(view, "Close 1"));
                    effect.timeToActive.AddRange([0.5f, 0.5f]);
                    // Child 1 is the second of the two destinations, so the closing sequence
                    // starts when that one is reached.
                    view.Destinations.GetChild(1).Object.RequireComponent<DestinationInfo>().Activation.Add(closing);
                },
            },
            setUp: v => { v.Game.model.level.isLevelEndTime = true; v.Game.model.level.EndTime = 2f; });

        visit.ReachAll();
        visit.RunSeconds(0.9f);
        Assert.Equal(GeneralController.NoControlsPanel, visit.ActivePanel());
        visit.RunSeconds(0.2f);
        Assert.Equal(GeneralController.LevelCompletePanel, visit.ActivePanel());
        Assert.True(visit.General.forceLevelComplete);
        Assert.True(visit.CourseObject("Close 1").ActiveSelf);
        // Brings the time to 2.6 s, past the 2 s end time; a call still pending would play the
        // completion sound a second time.
        visit.RunSeconds(1.5f);

        Assert.Equal(1, visit.Plays(GameClips.LevelComplete));
        Assert.Equal(GeneralController.LevelCompletePanel, visit.ActivePanel());
    }
}
