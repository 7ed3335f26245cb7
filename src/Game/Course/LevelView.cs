using StuntDrive.Logic.Core;

namespace StuntDrive.Logic.Course;

/// <summary>The data of one level course.</summary>
public sealed class LevelView : GameElements
{
}
