namespace StuntDrive.Logic.Content.Model;

/// <summary>The level's clock, medal thresholds, start delay and start groups (names of the course's props).</summary>
public sealed class LevelSettings
{
    public float TotalTime { get; set; }

    public float OneStarDeductionTime { get; set; }

    public float TwoStarDeductionTime { get; set; }

    public bool IsStartDelay { get; set; }

    public float StartDelayTime { get; set; }

    public float ChangeBetweenObjectsTime { get; set; }

    public List<string> StartingEffectObjects { get; set; } = new();

    public List<string> StartingEffectObjects2 { get; set; } = new();

    public List<string> LevelStartActivation { get; set; } = new();
}
