namespace StuntDrive.Logic.Core;

/// <summary>Holds the container of the twenty level courses.</summary>
public sealed class View : GameElements
{
    public Levels level = null!;
}
