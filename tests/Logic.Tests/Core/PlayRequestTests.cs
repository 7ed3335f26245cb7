/*
 * Covers the request that carries the player's choices into the next visit to a course: mode,
 * level or custom course, vehicle, a run to watch and a wish to start at once. Choices stay until
 * replaced, while the watched run and the start at once are used up by taking them. The last two
 * tests tie the request to its session, through the static selection names and through the catalog
 * check in the session's constructor.
 */
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Content.Custom;
using StuntDrive.Logic.Content.Loading;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Frontend;
using StuntDrive.Logic.Replays.Records;
using Xunit;

namespace StuntDrive.Logic.Tests.Core;

public sealed class PlayRequestTests
{
    /// <summary>
    /// Feeds a built-in course through the custom course reader as UTF-8 bytes, which yields a
    /// valid custom course without a fixture file. Each call reads it anew, so tests comparing by
    /// reference must keep the result.
    /// </summary>
    private static CustomCourse Custom() => CustomCourseReader.FromBytes("lakeside.json", "lakeside.json",
        System.Text.Encoding.UTF8.GetBytes(EmbeddedCourseSource.Instance.Read(2)!));

    [Fact]
    public void Choosing_a_level_puts_a_custom_course_aside_while_choosing_a_mode_or_vehicle_keeps_it()
    {
        var request = new PlayRequest();
        var course = Custom();

        request.ChooseCustomCourse(course);
        request.ChooseMode(1);
        request.ChooseVehicle(4);
        // The custom course stands at level 0, and a later change of mode or vehicle leaves it in
        // place.
        Assert.Equal((1, 0, course.Id, 4), (request.Choice.Mode, request.Choice.Level, request.Choice.Custom, request.Vehicle));
        Assert.Same(course, request.CustomCourse);

        request.ChooseLevel(6);
        Assert.Equal(new LevelChoice(1, 6), request.Choice);
        Assert.Null(request.CustomCourse);

        request.ChooseCustomCourse(course);
        // This overload takes the whole choice, so the mode changes as well: gameplay level 3
        // turns mode 1 into mode 0, level 3.
        request.ChooseLevel(LevelChoice.OfGameplayLevel(3));
        Assert.Equal(new LevelChoice(0, 3), request.Choice);
        Assert.Null(request.CustomCourse);
    }

    [Fact]
    public void The_watched_run_and_the_start_at_once_are_taken_by_the_one_visit_that_follows()
    {
        var request = new PlayRequest();
        // Only the identity of the run matters here, so the replay inside it can be null.
        var run = new Verification(null!, true, -1, "", null, TimeSpan.Zero);

        request.Watch(run);
        request.StartAtOnce();

        // Reading StartsAtOnce does not use it up; TakeStartAtOnce below still returns true, and
        // false the second time.
        Assert.True(request.StartsAtOnce);
        Assert.Same(run, request.TakeWatched());
        Assert.True(request.TakeStartAtOnce());
        Assert.Null(request.TakeWatched());
        Assert.False(request.TakeStartAtOnce());
        Assert.False(request.StartsAtOnce);
    }

    [Fact]
    public void The_games_static_selections_read_and_write_the_current_engines_request()
    {
        var host = StuntDriveGame.CreateHeadlessHost();
        var request = GameSession.Of(host.Engine).Request;
        // Chosen first, so that the static level write below has a custom course to put aside.
        request.ChooseCustomCourse(Custom());

        ModeSelection.mode_selected = 1;
        LevelSelection.levelSelected = 7;
        VehicleSelection.selectedVehicle = 5;

        Assert.Equal((new LevelChoice(1, 7), 5), (request.Choice, request.Vehicle));
        Assert.Null(request.CustomCourse);
        request.ChooseLevel(new LevelChoice(0, 2));
        Assert.Equal((0, 2), (ModeSelection.mode_selected, LevelSelection.levelSelected));
    }

    [Fact]
    public void A_session_refuses_a_run_archive_of_other_courses()
    {
        // This catalog is created here, so it cannot be the one behind the shipped mesh cache, and
        // the constructor has to reject the pair.
        var other = new CourseCatalog(EmbeddedCourseSource.Instance);

        Assert.Throws<ArgumentException>(() => new GameSession(CourseMeshCache.Shipped, new RunArchive(other)));
    }
}
