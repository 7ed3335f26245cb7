namespace StuntDrive.Logic.Core;

/// <summary>The level container: child i is the course of gameplay level index i.</summary>
public sealed class Levels : GameElements
{
}
