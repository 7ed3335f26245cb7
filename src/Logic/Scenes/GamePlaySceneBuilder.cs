using StuntDrive.Logic.Common;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Content.Building;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Editor.Screen;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Scenes;

/// <summary>
/// The "GamePlay" scene: one visit of a level, from the objective panel to the end panels, on a catalog's courses,
/// or on the chosen custom course alone.
/// </summary>
public sealed class GamePlaySceneBuilder : ISceneBuilder
{
    private readonly CourseMeshCache meshes;

    public GamePlaySceneBuilder(CourseMeshCache meshes) => this.meshes = meshes;

    public string SceneName => SceneNames.GamePlay;

    public void Build(Scene scene)
    {
        var request = GameSession.Of(scene.Engine).Request;
        GamePlayScene.Build(scene, request.CustomCourse is { } custom ? new CustomCourseLevels(custom) : new CourseLevels(meshes, request.Choice.GameplayLevel));
        TestDriveReturn.AddTo(scene);
    }
}
