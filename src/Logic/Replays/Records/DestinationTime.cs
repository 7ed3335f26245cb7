namespace StuntDrive.Logic.Replays.Records;

/// <summary>When a run reached one destination: the step it was reached in, and the used time on the level clock then.</summary>
public readonly record struct DestinationTime(int Step, float Clock);
