using StuntDrive.Logic.Core;

namespace StuntDrive.Logic.Gameplay;

/// <summary>The flow of one visit of the gameplay scene: panels, controls, outcomes and second chances.</summary>
public sealed class GeneralController : GameElements
{
}
