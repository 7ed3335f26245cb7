/*
 * Checks ReplayWatch from the level selection through to leaving it. The Watch helper builds the
 * menu, optionally stores a best run, presses the Watch button and returns the game with its
 * ReplayWatch. The tests then advance frames and compare step, clock, buttons, car and camera with
 * values worked out apart from the watch. Stored reads the player's saved values, so that a test
 * can compare them before and after.
 */
using System.Numerics;
using StuntDrive.Logic.Cars;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Gameplay;
using StuntDrive.Logic.Replays;
using StuntDrive.Logic.Replays.Records;
using StuntDrive.Logic.Tests.Frontend;
using StuntDrive.Platform.Input;
using StuntDrive.Platform.Time;
using Xunit;

namespace StuntDrive.Logic.Tests.Replays;

/// <summary>
/// Watching a level's best run from the level selection: the author run until the player has one of their own, its
/// car on the verified path, paused, stepped and sped up at will, with nothing played, paid or stored.
/// </summary>
public sealed class WatchTests
{
    [Fact]
    public void Watching_shows_the_verified_run_to_its_end_and_pays_and_stores_nothing()
    {
        var (game, watch) = Watch();
        var stored = Stored(game);
        var general = game.Host.Engine.FindObjectOfType<GeneralModel>()!;
        // The expected path is taken from a verification of its own, so the watched car is not
        // measured against itself.
        var track = ReplayVerifier.Verify(ReplayRuns.Author, Logic.Content.CourseCatalog.Shipped, track: true).Track!;

        // Sixty frames more than the run has steps, to show that the watch stays on the last step
        // instead of leaving or starting over.
        game.Host.RunFrames(track.Count + 60);

        Assert.True(watch.IsWatching);
        Assert.Equal(track.Count - 1, watch.Step);
        // The car object has one child per vehicle, and the vehicle number is the child's index.
        var watched = watch.car.Object.Transform.GetChild(ReplayRuns.Author.Vehicle);
        Assert.Equal(track[^1].Position, watched.Position);
        var renderers = new List<Platform.Rendering.MeshRenderer>();
        watched.Object.GetComponentsInChildren(renderers, includeInactive: true);
        Assert.DoesNotContain(renderers, static r => r.Color.W < 1f); // its own colours, not the ghost's glass
        Assert.False(general.panels[GeneralController.ObjectivePanel].ActiveSelf);
        Assert.False(general.isLevelComplete);
        Assert.Equal("Author run  " + NumberText.Precise(ReplayRuns.Author.Result.Time), watch.title.Text);
        Assert.Equal(stored, Stored(game));
        // Asked by key as well, since reading a missing time gives a default value and would not
        // show whether one had been written.
        Assert.False(game.Settings.HasKey(SettingsKeys.Time(0)));
    }

    [Fact]
    public void A_player_s_own_best_run_is_watched_instead_of_the_author_run()
    {
        // The author's drive, as if the player had driven it: a best of their own, not the run the game ships.
        var own = ReplayRuns.With(ReplayRuns.Author);

        var (_, watch) = Watch(own);

        Assert.Equal("Best run  " + NumberText.Precise(own.Result.Time), watch.title.Text);
    }

    [Fact]
    public void A_paused_run_moves_one_step_at_a_time_and_each_speed_moves_it_that_much_faster()
    {
        var (game, watch) = Watch();

        watch.TogglePause();
        game.Host.RunFrames(30);
        var paused = watch.Step;
        watch.StepOnce();
        watch.StepOnce();
        var stepped = watch.Step;
        Assert.Equal((true, GameSprites.IconPlay), (watch.IsPaused, watch.pauseIcon.Sprite));
        // The clock shows the time at the end of the step, so step 0 already counts as one fixed
        // step.
        Assert.Equal(NumberText.Precise((float)(stepped + 1) * GameTime.FixedStep), watch.clock.Text);
        watch.TogglePause();
        watch.SetSpeed(0);
        game.Host.RunFrames(40);
        var slow = watch.Step - stepped;
        // An index beyond the speeds is taken as the last one, which the highlighted button below
        // confirms.
        watch.SetSpeed(ReplayWatch.Speeds.Length + 3);
        game.Host.RunFrames(40);
        var fast = watch.Step - stepped - slow;

        // Playback can stand between two steps. Paused at 29.5, the two single steps lead to 30
        // and 31, which is the floor, 29, plus 2.
        Assert.Equal(Math.Floor(paused) + 2, stepped);
        // Forty frames at the slowest speed move a quarter step each, 10 in all; at the fastest
        // they move four steps each, 160 in all.
        Assert.Equal(10, slow, 6);
        Assert.Equal(160, fast, 6);
        Assert.Equal((false, GameSprites.IconPause), (watch.IsPaused, watch.pauseIcon.Sprite));
        Assert.Equal(ReplayWatch.Speeds.Select((_, i) => i == ReplayWatch.Speeds.Length - 1 ? GameSprites.ButtonPrimary : GameSprites.ButtonSecondary),
            watch.speedButtons.Select(static b => b.Sprite));
    }

    [Fact]
    public void Each_view_frames_the_watched_car_and_the_orbit_turns_and_comes_nearer_at_the_player_s_keys()
    {
        var (game, watch) = Watch();
        var input = game.Host.Engine.Input;
        game.Host.RunFrames(300);
        // Paused so that the car stands still while the camera goes round the views; the frame
        // after it lets the camera take its place.
        watch.TogglePause();
        game.Host.RunFrames(1);
        var camera = MainCamera.FollowCamera(game.Host.Engine)!.Transform;
        var car = watch.car.Object.Transform.GetChild(ReplayRuns.Author.Vehicle);
        var views = VehicleFactory.CameraViewPoints(VehicleCatalog.Get(ReplayRuns.Author.Vehicle));
        for (var view = 0; view < views.Length; view++)
        {
            // The camera's distance from the car must equal the length of the view's offset. The
            // dot product above 0.8 keeps its direction within about 37 degrees of the car's.
            Assert.Equal(views[view].Position.Length(), Vector3.Distance(camera.Position, car.Position), 3);
            Assert.True(Vector3.Dot(camera.Forward, car.Forward) > 0.8f, $"view {view} looks the way the car goes");
            game.Press("WatchView");
            game.Host.RunFrames(1);
        }
        // The orbit looks at a point one unit above the car's position, while its distance is
        // measured from the position itself.
        var pivot = car.Position + Vector3.UnitY;
        var orbit = new List<(float Distance, float Right, float Up, bool LooksAtCar)>();
        void Seen()
        {
            var offset = camera.Position - car.Position;
            orbit.Add((Vector3.Distance(camera.Position, car.Position), offset.X, offset.Y, Vector3.Dot(camera.Forward, Vector3.Normalize(pivot - camera.Position)) > 0.999f));
        }

        Seen();
        input.WheelDelta = 4f;
        game.Host.RunFrames(1);
        Seen();
        // From 10 a wheel of 4 comes nearer to 6. A wheel of -100 would go out to 106 and is held
        // at 40.
        input.WheelDelta = -100f;
        game.Host.RunFrames(1);
        input.SetAxis(InputState.Horizontal, 1f);
        input.SetAxis(InputState.Vertical, 1f);
        game.Host.RunFrames(15);
        input.SetAxis(InputState.Horizontal, 0f);
        input.SetAxis(InputState.Vertical, 0f);
        Seen();

        Assert.Equal(ReplayWatch.OrbitView, watch.View);
        Assert.Equal([10f, 6f, 40f], orbit.Select(static o => MathF.Round(o.Distance, 3)));
        Assert.All(orbit, static o => Assert.True(o.LooksAtCar));
        // Going from 6 to 40 raises the camera by 40 / 6 at an unchanged angle, so the height has
        // to exceed that by more than 1 to show that the up key turned the orbit.
        Assert.True(orbit[2].Right > 1f && orbit[2].Up > orbit[1].Up * 40f / 6f + 1f, "right turns the orbit to the car's right and up raises it");
    }

    [Fact]
    public void The_view_button_goes_through_the_game_s_three_views_and_the_orbit_and_leave_returns_to_the_level_selection()
    {
        var (game, watch) = Watch();

        var views = new List<int> { watch.View };
        for (var i = 0; i < 4; i++)
        {
            game.Press("WatchView");
            // The press takes effect when a frame is run, so the view is read after one.
            game.Host.RunFrames(1);
            views.Add(watch.View);
        }
        game.Press("WatchLeave");
        game.Host.RunFrames(1);

        Assert.Equal([0, 1, 2, ReplayWatch.OrbitView, 0], views);
        Assert.Equal(SceneNames.LevelSelection, game.SceneName);
    }

    private static (int Cash, float Best, int Medals, int Progress) Stored(MenuHost game) =>
        (game.Settings.GetInt(SettingsKeys.Cash), game.Settings.GetFloat(SettingsKeys.Time(0)), game.Settings.GetInt(SettingsKeys.Star(0)), game.Settings.GetInt(SettingsKeys.Level));

    /// <summary>Watches the first level from the level selection, the player's best run <paramref name="best"/> kept before.</summary>
    private static (MenuHost Game, ReplayWatch Watch) Watch(Replay? best = null)
    {
        var game = new MenuHost(SceneNames.LevelSelection);
        var runs = GameSession.Of(game.Host.Engine).Archive.Runs;
        // The best has to be offered, checked and accepted before Watch is pressed, or the author
        // run would be shown in its place.
        if (best is not null) runs.Offer(best, null, game.Host.Engine.Log);
        runs.WaitForChecks(TimeSpan.FromSeconds(60));
        if (best is not null) Assert.Equal(true, runs.IsNewBest(best, game.Host.Engine.Log));
        game.Press("Watch");
        game.Host.RunFrames(2);
        Assert.Equal(SceneNames.GamePlay, game.SceneName);
        return (game, game.Host.Engine.FindObjectOfType<ReplayWatch>()!);
    }
}
