using StuntDrive.Logic.Core;

namespace StuntDrive.Logic.Course;

/// <summary>Marks the active destination point and advances the chain once.</summary>
public sealed class LevelCompleteTrigger : GameElements
{
}
