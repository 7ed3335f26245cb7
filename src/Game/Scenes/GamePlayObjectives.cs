using StuntDrive.Logic.Content;

namespace StuntDrive.Logic.Scenes;

/// <summary>The objective shown before each level, by gameplay level index: ten ramp courses, then ten stunt courses.</summary>
public static class GamePlayObjectives
{
    /// <summary>Read from the course files.</summary>
    public static IReadOnlyList<string> All => CourseLibrary.Objectives();
}
