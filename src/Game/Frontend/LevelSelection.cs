using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Frontend;

/// <summary>The level selection scenes' behaviour; holds the chosen per-mode level for the whole process.</summary>
public sealed class LevelSelection : Behaviour
{
    public static int levelSelected;
}
