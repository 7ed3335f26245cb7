using StuntDrive.Logic.Core;

namespace StuntDrive.Logic.Course;

/// <summary>Ends the level when the vehicle falls into a fail zone.</summary>
public sealed class LevelFailTrigger : GameElements
{
}
