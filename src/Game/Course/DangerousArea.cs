using StuntDrive.Logic.Core;

namespace StuntDrive.Logic.Course;

/// <summary>Plays the hazard sound while the vehicle is inside.</summary>
public sealed class DangerousArea : GameElements
{
}
