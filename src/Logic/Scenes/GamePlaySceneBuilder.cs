using StuntDrive.Logic.Common;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Content.Custom;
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
    private readonly CourseLevels levels;

    public GamePlaySceneBuilder(CourseMeshCache meshes) => levels = new CourseLevels(meshes);

    public string SceneName => SceneNames.GamePlay;

    public void Build(Scene scene)
    {
        var custom = GameSession.Of(scene.Engine).CustomCourse;
        GamePlayScene.Build(scene, custom is null ? levels : new CustomCourseLevels(custom));
        TestDriveReturn.AddTo(scene);
    }
}
