using StuntDrive.Logic.Core;

namespace StuntDrive.Logic.Course;

/// <summary>Counts the player's cash up by the first destination's award.</summary>
public sealed class CashAdditionEffect : GameElements
{
}
