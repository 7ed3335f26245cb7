using StuntDrive.Logic.Core;

namespace StuntDrive.Logic.Course;

/// <summary>Records where the vehicle is put back: its first child is the respawn pose.</summary>
public sealed class CheckPoint : GameElements
{
}
