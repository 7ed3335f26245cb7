using System.Numerics;
using StuntDrive.Logic.Course;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Game.Tests.Gameplay;

/// <summary>
/// Small, fully known courses for the gameplay tests: twenty levels, each with a start point, a chain of
/// destinations with their gate triggers, two checkpoints, a fail zone, a hurdle and a dangerous area.
/// </summary>
public sealed class StandInCourses
{
    public const int LevelCount = 20;

    /// <summary>Destinations per level.</summary>
    public int Destinations { get; init; } = 3;

    /// <summary>Designer values of a level (gameplay index given), before the scene starts.</summary>
    public Action<LevelView, int>? Level { get; init; }

    /// <summary>Designer values of destination k of a level.</summary>
    public Action<DestinationInfo, int>? Destination { get; init; }

    public void Build(Scene scene, SceneObject container)
    {
        for (var i = 0; i < LevelCount; i++) BuildLevel(scene, container, i);
    }

    private void BuildLevel(Scene scene, SceneObject container, int index)
    {
        var level = scene.CreateObject("Level " + index, container);
        var view = level.AddComponent<LevelView>();
        var start = scene.CreateObject("StartingPoint", level);
        start.Transform.LocalPosition = new Vector3(index * 100f, 1f, 5f);
        start.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f + index * 0.01f);
        view.StartingPoint = start.Transform;
        view.TotalTime = 120f;
        view.OneStarDeductionTime = 80f;
        view.TwoStarDeductionTime = 40f;

        var destinations = scene.CreateObject("Destinations", level);
        view.Destinations = destinations.Transform;
        var infos = new List<DestinationInfo>();
        for (var k = 0; k < Destinations; k++)
        {
            var destination = scene.CreateObject("Destination " + k, destinations);
            infos.Add(destination.AddComponent<DestinationInfo>());
            scene.CreateObject("Gate", destination).AddComponent<LevelCompleteTrigger>();
            destination.SetActive(false);
        }

        for (var c = 0; c < 2; c++)
        {
            var checkpoint = scene.CreateObject("CheckPoint " + c, level);
            checkpoint.AddComponent<CheckPoint>();
            var pose = scene.CreateObject("Respawn", checkpoint);
            pose.Transform.LocalPosition = new Vector3(index * 100f, 2f, 50f + 50f * c);
            pose.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f + c);
        }
        scene.CreateObject("FailZone", level).AddComponent<LevelFailTrigger>();
        scene.CreateObject("Hurdle", level).Tag = CourseTags.Hurdle;
        scene.CreateObject("DangerousArea", level).AddComponent<DangerousArea>();
        for (var k = 0; k < infos.Count; k++) Destination?.Invoke(infos[k], k);
        Level?.Invoke(view, index);
        level.SetActive(false);
    }
}
