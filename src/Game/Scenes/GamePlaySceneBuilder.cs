using StuntDrive.Logic.Content;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Scenes;

/// <summary>The "GamePlay" scene: one visit of a level, from the objective panel to the end panels.</summary>
public sealed class GamePlaySceneBuilder : ISceneBuilder
{
    public string SceneName => SceneNames.GamePlay;

    public void Build(Scene scene) => GamePlayScene.Build(scene, CourseLibrary.BuildLevels, CoursePlaySettings.Apply);
}
