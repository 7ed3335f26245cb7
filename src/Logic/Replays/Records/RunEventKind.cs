namespace StuntDrive.Logic.Replays.Records;

/// <summary>What happens to a run between two steps, besides its controls.</summary>
public enum RunEventKind : byte
{
    /// <summary>The player pressed reset: the vehicle stands up where it is.</summary>
    Reset = 1,

    /// <summary>A second chance after a time up: sixty more seconds.</summary>
    ExtraTime = 2,

    /// <summary>A second chance after a game over: the vehicle back at the last checkpoint.</summary>
    AnotherLife = 3,
}
