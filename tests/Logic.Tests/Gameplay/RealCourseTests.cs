using System.Numerics;
using StuntDrive.Logic.Bot;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Content.Model;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.CoursePlay;
using StuntDrive.Logic.Frontend;
using StuntDrive.Logic.Gameplay;
using StuntDrive.Platform.Physics;
using Xunit;

namespace StuntDrive.Logic.Tests.Gameplay;

/// <summary>The shipped scene with the shipped courses: every level starts and plays without a failing step.</summary>
public sealed class RealCourseTests
{
    public static TheoryData<int, int> Levels()
    {
        var data = new TheoryData<int, int>();
        for (var mode = 0; mode < 2; mode++)
            for (var level = 0; level < 10; level++) data.Add(mode, level);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_course_opens_on_its_objective_and_starts_on_ok(int mode, int level)
    {
        var host = StuntDriveGame.CreateHeadlessHost();
        ModeSelection.mode_selected = mode;
        LevelSelection.levelSelected = level;
        host.Load(SceneNames.GamePlay);
        host.RunFrames(1);
        var general = host.Engine.FindObjectOfType<Game>()!.model.general;

        Assert.True(general.panels[GeneralController.ObjectivePanel].ActiveSelf);
        Assert.NotNull(general.LevelFailedTrigger);
        host.Press("Ok");
        host.RunSeconds(1f);

        Assert.Equal(1, general.panels.Count(static p => p.ActiveSelf));
        Assert.DoesNotContain(host.Engine.Log.Lines, static l => l.Contains(" failed in its ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 3, 13)]
    [InlineData(0, 10, 10)]
    [InlineData(1, 10, -1)]
    public void The_scene_builds_only_the_level_played_and_leaves_the_others_empty_in_their_places(int mode, int level, int played)
    {
        var host = StuntDriveGame.CreateHeadlessHost();
        ModeSelection.mode_selected = mode;
        LevelSelection.levelSelected = level;
        host.Load(SceneNames.GamePlay);

        var levels = host.Engine.FindObjectOfType<Levels>()!.Object.Transform;
        Assert.Equal(CourseCatalog.LevelCount, levels.ChildCount);
        for (var i = 0; i < levels.ChildCount; i++)
        {
            var child = levels.GetChild(i).Object;
            Assert.Equal($"Level {i:00}", child.Name);
            Assert.Equal(i == played, child.GetComponent<LevelView>() is not null);
            Assert.Equal(i == played, child.Transform.ChildCount > 0);
        }
    }

    public static TheoryData<int> GroundCourses()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < CourseCatalog.LevelCount; i++)
            if (CourseCatalog.Shipped.Course(i).Look.Hazard == HazardKind.Water) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(GroundCourses))]
    public void A_car_driven_off_the_edge_of_the_ground_fails_the_level(int course)
    {
        var host = StuntDriveGame.CreateHeadlessHost();
        var general = CourseBotDrive.Start(host, course, 0);
        var view = host.Engine.FindObjectOfType<Levels>()!.Object.Transform.GetChild(course).Object.RequireComponent<LevelView>();
        host.RunSeconds(view.StartDelayTime + 1f);
        var (centre, size) = CourseMeshCache.Shipped.Geometry(course).World;
        var vehicle = general.player_vehicles[general.selected_vehicle];
        vehicle.Transform.Position = centre + new Vector3(size.X * 0.5f + 5f, 2f, 0f);
        vehicle.RequireComponent<RigidBody>().SyncFromTransform();

        Assert.True(host.RunUntil(() => general.isGameOver, 8f));
    }

    [Fact]
    public void A_driven_ramp_course_ends_on_the_level_complete_panel_with_its_result_stored()
    {
        var host = StuntDriveGame.CreateHeadlessHost();
        var result = CourseBotDrive.Run(host, 0, 0);
        Assert.True(result.Completed, result.Outcome);
        var general = host.Engine.FindObjectOfType<Game>()!.model.general;

        Assert.True(host.RunUntil(() => general.panels[GeneralController.LevelCompletePanel].ActiveSelf, 10f));

        Assert.Equal(result.Medals, host.Settings.GetInt(SettingsKeys.Star(0)));
        Assert.Equal((int)MathF.Floor(result.UsedTime), host.Settings.GetInt(SettingsKeys.Time(0)));
        Assert.Equal(1, host.Settings.GetInt(SettingsKeys.Level));
        Assert.True(host.Settings.GetInt(SettingsKeys.Cash) > 0);
        Assert.Equal(host.Settings.GetInt(SettingsKeys.Cash).ToString(System.Globalization.CultureInfo.InvariantCulture), general.TotalCashComplete.Text);
    }
}
