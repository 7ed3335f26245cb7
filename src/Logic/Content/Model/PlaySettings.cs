namespace StuntDrive.Logic.Content.Model;

/// <summary>Values of the gameplay scene that the level's designer chooses: objective, health, end and failure timing.</summary>
public sealed class PlaySettings
{
    public string Objective { get; set; } = "";

    public int PlayerHealth { get; set; } = 3;

    public bool IsCalculateAwardOnFailed { get; set; }

    public bool IsLevelEndTime { get; set; }

    public float EndTime { get; set; }

    public bool IsGameOverDelay { get; set; }

    public float GameOverDelay { get; set; }

    public string CompletedText { get; set; } = "";
}
