using StuntDrive.Logic.Core;

namespace StuntDrive.Logic.Vehicle;

/// <summary>The camera views of the vehicle in use.</summary>
public sealed class CameraController : GameElements
{
}
