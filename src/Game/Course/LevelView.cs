using StuntDrive.Logic.Core;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Course;

/// <summary>One level course: its start point, destination chain, clock thresholds, start delay and earnings.</summary>
public sealed class LevelView : GameElements
{
    public Transform StartingPoint = null!;
    public Transform Destinations = null!;
    public int currentDestination;
    public int totalDestination;
    public float TotalTime;
    public float OneStarDeductionTime;
    public float TwoStarDeductionTime;
    public bool isStartDelay;
    public float StartDelayTime;
    public List<SceneObject> StartingEffectObjects = new();
    public List<SceneObject> StartingEffectObjects2 = new();
    public float ChangeBetweenObjectsTime;
    public float EarnedCash;
    public List<SceneObject?> LevelStartActivation = new();
}
