using StuntDrive.Logic.Content.Custom;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Content.Building;

/// <summary>The level set of a gameplay scene that plays one custom course: its one level, built as every course is.</summary>
public sealed class CustomCourseLevels : ILevelSet
{
    private readonly CustomCourse course;

    public CustomCourseLevels(CustomCourse course)
    {
        if (!course.IsPlayable) throw new ArgumentException($"{course.FileName} has errors and cannot be played.", nameof(course));
        this.course = course;
    }

    public IReadOnlyList<string> Objectives => [course.Course!.Play.Objective];

    public void Build(Scene scene, SceneObject container) => new LevelBuilder(scene, course.Geometry).Build(container, 0);
}
