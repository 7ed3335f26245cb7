using StuntDrive.Logic.Core;

namespace StuntDrive.Logic.Course;

/// <summary>The switches on the selected level and walks its destination chain.</summary>
public sealed class LevelController : GameElements
{
}
