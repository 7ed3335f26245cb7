/*
 * Checks the shipped courses as a set, working from the loaded course data rather than from a
 * running scene. One test walks the levels in index order and compares neighbours; the other loads
 * the whole set and counts how many courses satisfy each named condition. Both read
 * CourseCatalog.Shipped, so editing a shipped course can fail a test here without any code change.
 */
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Content.Model;
using Xunit;

namespace StuntDrive.Logic.Tests.Content;

public sealed class CourseContentTests
{
    [Fact]
    public void Every_course_has_gates_a_checkpoint_hurdles_a_hint_and_pays_more_than_the_one_before_in_its_mode()
    {
        // Holds the summed destination cash per level. The loop has to go up in index order,
        // because each comparison reads the entry filled one step earlier.
        var paid = new float[CourseCatalog.LevelCount];
        for (var i = 0; i < CourseCatalog.LevelCount; i++)
        {
            var course = CourseCatalog.Shipped.Course(i);
            Assert.True(course.Destinations.Count >= 4, $"level {i} has fewer than four destinations");
            Assert.NotEmpty(course.Checkpoints);
            Assert.NotEmpty(course.Hurdles);
            Assert.Contains(course.Destinations, d => d.IsDisplayBox);
            Assert.NotEmpty(CourseMeshCache.Shipped.Geometry(i).FailBoxes);
            paid[i] = course.Destinations.Sum(d => d.Cash);
            // Levels are compared within blocks of ten, so the first of a block has no predecessor
            // to beat: level 10 is not compared with level 9, but level 11 must pay strictly more
            // than level 10.
            if (i % 10 > 0) Assert.True(paid[i] > paid[i - 1], $"level {i} pays no more than level {i - 1}");
        }
    }

    [Fact]
    public void Every_designer_feature_is_used_by_at_least_two_courses()
    {
        var courses = Enumerable.Range(0, CourseCatalog.LevelCount).Select(CourseCatalog.Shipped.Course).ToList();
        // The key serves only the failure message. A sequence counts as used when it is defined
        // and also named in the list that switches it on; a definition alone is not enough.
        var features = new Dictionary<string, Func<CourseFile, bool>>
        {
            ["hint box"] = c => c.Destinations.Any(d => d.IsDisplayBox && !d.IsBoxDelay),
            ["delayed hint box"] = c => c.Destinations.Any(d => d.IsDisplayBox && d.IsBoxDelay),
            ["delayed activation"] = c => c.Destinations.Any(d => d.IsActivationDeactivationDelay && d.Activation.Count > 0),
            ["delayed deactivation"] = c => c.Destinations.Any(d => d.IsActivationDeactivationDelay && d.Deactivation.Count > 0),
            ["fade"] = c => c.Destinations.Any(d => d.IsFadeOutEffect),
            ["cash box"] = c => c.Destinations.Any(d => d.Cash > 0 && d.IsDisplayCashBox),
            ["temporary activation"] = c => c.Destinations.Any(d => d.IsTempActivation),
            ["start delay with two groups"] = c => c.Level.IsStartDelay && c.Level.StartingEffectObjects.Count > 0 && c.Level.StartingEffectObjects2.Count > 0,
            ["opening sequence"] = c => c.Sequences.Opening is not null && c.Level.LevelStartActivation.Contains(CourseSequences.OpeningName),
            ["closing sequence"] = c => c.Sequences.Closing is not null && c.Destinations.Any(d => d.Activation.Contains(CourseSequences.ClosingName)),
            ["two-shot intro"] = c => c.Sequences.Intro is not null && c.Level.StartingEffectObjects.Contains(CourseSequences.IntroName),
            ["custom vehicle"] = c => c.Destinations.Any(d => d.CustomVehicle is not null),
            ["dangerous area"] = c => c.DangerZones.Count > 0,
            ["award on failure"] = c => c.Play.IsCalculateAwardOnFailed,
            ["end delay"] = c => c.Play.IsLevelEndTime && c.Play.EndTime > 0f,
            ["game-over delay"] = c => c.Play.IsGameOverDelay && c.Play.GameOverDelay > 0f,
        };
        foreach (var (name, used) in features)
            Assert.True(courses.Count(used) >= 2, $"'{name}' is used by fewer than two courses");
    }
}
