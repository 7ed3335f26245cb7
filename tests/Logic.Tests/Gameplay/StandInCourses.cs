using System.Numerics;
using StuntDrive.Logic.Content.Building;
using StuntDrive.Logic.Content.Model;
using StuntDrive.Logic.CoursePlay;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Tests.Gameplay;

/// <summary>
/// Small, fully known courses for the gameplay tests: twenty levels, each with its objective, a start point, a chain
/// of destinations with their gate triggers, two checkpoints, a fail zone, a hurdle and a dangerous area, and the
/// same designer values.
/// </summary>
public sealed class StandInCourses : ILevelSet
{
    public const int LevelCount = 20;

    /// <summary>Hurdle hits the player may take at the start of a level.</summary>
    public const int PlayerHealth = 3;

    public IReadOnlyList<string> Objectives { get; } = Enumerable.Range(0, LevelCount).Select(Objective).ToArray();

    /// <summary>The objective of a stand-in level, by gameplay level index.</summary>
    public static string Objective(int index) => "Reach every gate of stand-in course " + index;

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
        var failZone = scene.CreateObject("FailZone", level);
        failZone.AddComponent<LevelFailTrigger>();
        level.AddComponent(new LevelSetUp { Play = Values(), FailZone = failZone });
        scene.CreateObject("Hurdle", level).Tag = CourseTags.Hurdle;
        scene.CreateObject("DangerousArea", level).AddComponent<DangerousArea>();
        for (var k = 0; k < infos.Count; k++) Destination?.Invoke(infos[k], k);
        Level?.Invoke(view, index);
        level.SetActive(false);
    }

    /// <summary>The designer values of every stand-in level: three lives, cash on failure, two-second end and game-over waits.</summary>
    private static PlaySettings Values() => new()
    {
        Objective = "",
        PlayerHealth = PlayerHealth,
        IsCalculateAwardOnFailed = true,
        IsLevelEndTime = true,
        EndTime = 2f,
        IsGameOverDelay = true,
        GameOverDelay = 2f,
    };
}
