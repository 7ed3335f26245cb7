using StuntDrive.Logic.Core;

namespace StuntDrive.Logic.Course;

/// <summary>The level clock and its medals.</summary>
public sealed class Timer : GameElements
{
}
