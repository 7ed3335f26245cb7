using StuntDrive.Logic.Core;

namespace StuntDrive.Logic.Course;

/// <summary>Takes one point of health for each hurdle the vehicle hits.</summary>
public sealed class HurdleDetector : GameElements
{
}
