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
    private readonly CourseMeshCache meshes;

    public GamePlaySceneBuilder(CourseMeshCache meshes) => this.meshes = meshes;

    public string SceneName => SceneNames.GamePlay;

    public void Build(Scene scene)
    {
        var session = GameSession.Of(scene.Engine);
        var played = new LevelChoice(session.ModeSelected, session.LevelSelected).GameplayLevel;
        GamePlayScene.Build(scene, session.CustomCourse is { } custom ? new CustomCourseLevels(custom) : new CourseLevels(meshes, played));
        TestDriveReturn.AddTo(scene);
    }
}
