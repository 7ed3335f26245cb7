using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Content.Building;

/// <summary>The levels a gameplay scene is built around: the shipped courses, or a test's own.</summary>
public interface ILevelSet
{
    /// <summary>The objective shown before each level, by gameplay level index.</summary>
    IReadOnlyList<string> Objectives { get; }

    /// <summary>Puts every level object under the container in gameplay-level order, each with its <c>LevelSetUp</c>.</summary>
    void Build(Scene scene, SceneObject container);
}
