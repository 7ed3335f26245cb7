using StuntDrive.Logic.Content;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Scenes;

/// <summary>The "GamePlay" scene: one visit of a level, from the objective panel to the end panels, on a catalog's courses.</summary>
public sealed class GamePlaySceneBuilder : ISceneBuilder
{
    private readonly CourseLevels levels;

    public GamePlaySceneBuilder(CourseMeshCache meshes) => levels = new CourseLevels(meshes);

    public string SceneName => SceneNames.GamePlay;

    public void Build(Scene scene) => GamePlayScene.Build(scene, levels);
}
