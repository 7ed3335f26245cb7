using StuntDrive.Logic.Core;

namespace StuntDrive.Logic.Vehicle;

/// <summary>The player's controls to the vehicle in use.</summary>
public sealed class CarController : GameElements
{
}
