/*
 * Loads a test scene holding the shipped levels and compares the built objects with the course
 * files they came from. Lists are compared in order and by object name, because a file refers to
 * objects by name while the components hold the objects themselves. The tests also fix the
 * structure by name and child position: "Finish Line", "CheckPoints", "Hurdles", "DangerZones",
 * "Respawn" and "Road". Renaming or reordering these in the builder fails here.
 */
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Content.Geometry;
using StuntDrive.Logic.Content.Model;
using StuntDrive.Logic.CoursePlay;
using StuntDrive.Platform.Physics;
using StuntDrive.Platform.Rendering;
using Xunit;

namespace StuntDrive.Logic.Tests.Content;

public sealed class CourseLevelsTests
{
    [Fact]
    public void Builds_twenty_switched_off_levels_in_index_order_with_their_files_values()
    {
        var host = CourseTestScene.Create();
        host.Load(CourseTestScene.Name);
        var levels = CourseTestScene.Levels(host);

        // The count is checked first, so that the lookup by index below covers the whole set with
        // no extra level left over.
        Assert.Equal(CourseCatalog.LevelCount, levels.Transform.ChildCount);
        for (var i = 0; i < CourseCatalog.LevelCount; i++)
        {
            var level = levels.Transform.GetChild(i).Object;
            var course = CourseCatalog.Shipped.Course(i);
            // The number is padded to two digits: index 3 gives "Level 03".
            Assert.Equal($"Level {i:00}", level.Name);
            Assert.False(level.ActiveSelf);
            var view = level.RequireComponent<LevelView>();
            Assert.Equal(course.Level.TotalTime, view.TotalTime);
            Assert.Equal(course.Level.OneStarDeductionTime, view.OneStarDeductionTime);
            Assert.Equal(course.Level.TwoStarDeductionTime, view.TwoStarDeductionTime);
            Assert.Equal(course.Level.IsStartDelay, view.isStartDelay);
            Assert.Equal(course.Level.StartDelayTime, view.StartDelayTime);
            // Equal names in equal order show that each name in the file was resolved to an
            // object.
            Assert.Equal(course.Level.StartingEffectObjects, view.StartingEffectObjects.Select(o => o.Name));
            Assert.Equal(course.Level.StartingEffectObjects2, view.StartingEffectObjects2.Select(o => o.Name));
            Assert.Equal(course.Level.LevelStartActivation, view.LevelStartActivation.Select(o => o!.Name));
            // Progress and earnings belong to a run, not to the file, so a freshly built level
            // starts both at zero.
            Assert.Equal(0, view.currentDestination);
            Assert.Equal(0f, view.EarnedCash);
            Assert.Same(level.Transform, view.StartingPoint.Parent);
            Assert.Equal(course.Destinations.Count, view.Destinations.ChildCount);
            Assert.NotEmpty(level.RequireComponent<RacingLine>().Points);
        }
    }

    [Fact]
    public void Destinations_are_stored_off_with_their_values_and_a_finish_trigger()
    {
        foreach (var (_, level, course) in CourseTestScene.EachLevel())
        {
            var view = level.RequireComponent<LevelView>();
            var files = course.Destinations;
            for (var k = 0; k < files.Count; k++)
            {
                // The child position is the index in the file, so the order of destinations
                // survives the build.
                var destination = view.Destinations.GetChild(k).Object;
                Assert.False(destination.ActiveSelf);
                var info = destination.RequireComponent<DestinationInfo>();
                Assert.Equal(files[k].Cash, info.Cash);
                Assert.Equal(files[k].MessageToDisplay, info.MessageToDisplay);
                Assert.Equal(files[k].IsDisplayBox, info.isDisplayBox);
                Assert.Equal(files[k].Activation, info.Activation.Select(o => o!.Name));
                Assert.Equal(files[k].CustomVehicle is not null, info.isCustomVehicle);
                // A position for the custom vehicle exists exactly when the file gives one; code
                // that reads it has to check isCustomVehicle or null first.
                Assert.Equal(info.isCustomVehicle, info.CustomVehiclePosition is not null);
                var finish = destination.FindChild("Finish Line")!;
                Assert.NotNull(finish.GetComponent<LevelCompleteTrigger>());
                // A trigger reports the car and lets it through, where a solid collider would stop
                // it at the line.
                Assert.True(finish.RequireComponent<BoxCollider>().IsTrigger);
            }
        }
    }

    [Fact]
    public void Every_level_has_one_fail_zone_object_checkpoints_with_a_respawn_pose_and_solid_hurdles()
    {
        foreach (var (_, level, course) in CourseTestScene.EachLevel())
        {
            var failZone = level.RequireComponent<LevelSetUp>().FailZone!;
            Assert.NotNull(failZone.GetComponent<LevelFailTrigger>());
            // One object carries the fail boxes as several colliders, so they are gathered into a
            // list; a single solid one among them would be an obstacle instead of a fail area.
            var boxes = new List<BoxCollider>();
            failZone.GetComponents(boxes);
            Assert.NotEmpty(boxes);
            Assert.All(boxes, b => Assert.True(b.IsTrigger));

            var checkpoints = level.FindChild("CheckPoints")!.Transform;
            Assert.Equal(course.Checkpoints.Count, checkpoints.ChildCount);
            foreach (var checkpoint in checkpoints.Children)
            {
                Assert.NotNull(checkpoint.Object.GetComponent<CheckPoint>());
                // The respawn pose has to be the first child, as it is looked up here by position
                // and not by name.
                Assert.Equal("Respawn", checkpoint.GetChild(0).Object.Name);
            }

            var hurdles = level.FindChild("Hurdles")!.Transform;
            Assert.Equal(course.Hurdles.Count, hurdles.ChildCount);
            Assert.All(hurdles.Children, h =>
            {
                Assert.Equal("hurdle", h.Object.Tag);
                // Hurdles are the opposite of the zones above: they must be solid, so that the car
                // really hits them.
                Assert.False(h.Object.RequireComponent<BoxCollider>().IsTrigger);
            });
            // The container is expected even in a level without danger zones, where it has no
            // children.
            Assert.Equal(course.DangerZones.Count, level.FindChild("DangerZones")!.Transform.ChildCount);
        }
    }

    [Fact]
    public void Props_start_as_their_file_says_and_sequences_are_stored_off()
    {
        foreach (var (_, level, course) in CourseTestScene.EachLevel())
        {
            foreach (var prop in course.Props)
            {
                var obj = level.FindChild(prop.Name)!;
                Assert.Equal(prop.Active, obj.ActiveSelf);
                // Tests both directions: a camera prop has a ViewCamera, and a prop of another
                // kind must not have one.
                Assert.Equal(prop.Kind == PropKind.Camera, obj.GetComponent<ViewCamera>() is not null);
            }
            // Sequences are optional, so a course without one is passed over rather than failed.
            if (course.Sequences.Opening is { } opening)
            {
                var effect = level.FindChild(CourseSequences.OpeningName)!;
                Assert.False(effect.ActiveSelf);
                var starting = effect.RequireComponent<StartingEffect>();
                Assert.True(starting.isStartingEffect);
                Assert.Equal(opening.Times, starting.timeToActive);
            }
            // Opening and closing share the StartingEffect component; this flag is what tells them
            // apart, true for the opening and false for the closing.
            if (course.Sequences.Closing is not null)
                Assert.False(level.FindChild(CourseSequences.ClosingName)!.RequireComponent<StartingEffect>().isStartingEffect);
        }
    }

    [Fact]
    public void Reloading_the_scene_reuses_the_generated_meshes()
    {
        var host = CourseTestScene.Create();
        host.Load(CourseTestScene.Name);
        // The mesh is fetched before the second load, which builds the level objects anew.
        var first = CourseTestScene.Levels(host).Transform.GetChild(0).Object.FindChild("Road")!.RequireComponent<MeshRenderer>().Mesh;
        host.Load(CourseTestScene.Name);
        var second = CourseTestScene.Levels(host).Transform.GetChild(0).Object.FindChild("Road")!.RequireComponent<MeshRenderer>().Mesh;
        Assert.NotNull(first);
        // Compares references, not contents: a mesh generated again with equal vertices would
        // fail, since the aim is to avoid that work on a reload.
        Assert.Same(first, second);
    }
}
