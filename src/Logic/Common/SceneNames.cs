namespace StuntDrive.Logic.Common;

/// <summary>The names the game loads its scenes by.</summary>
public static class SceneNames
{
    public const string MainMenu = "MainMenu";
    public const string ModeSelection = "ModeSelection";
    public const string LevelSelection = "LevelSelection";
    public const string StuntLevelSelection = "LevelSelection 1";
    public const string VehicleSelection = "VehicleSelection";
    public const string Loading = "Loading";
    public const string GamePlay = "GamePlay";

    /// <summary>The list of the player's own course files, reached from the mode selection.</summary>
    public const string CustomCourses = "CustomCourses";

    /// <summary>The options screen (display, controls, accessibility), reached from the main menu.</summary>
    public const string Options = "Options";
    public const string CourseEditor = "CourseEditor";

    /// <summary>The level selection of a mode: 0 the ramp levels, any other value the stunt levels.</summary>
    public static string LevelSelectionOf(int mode) => mode != 0 ? StuntLevelSelection : LevelSelection;

    /// <summary>The scene the game opens with.</summary>
    public const string First = MainMenu;
}
