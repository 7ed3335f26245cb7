namespace StuntDrive.Logic.Replays.Records;

/// <summary>An event of a run, taking effect just before step <see cref="Step"/> (counted from 0, the first step after "Ok").</summary>
public readonly record struct RunEvent(int Step, RunEventKind Kind);
