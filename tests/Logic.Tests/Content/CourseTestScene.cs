using StuntDrive.Logic.Content;
using StuntDrive.Logic.Content.Building;
using StuntDrive.Logic.Content.Model;
using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Tests.Content;

/// <summary>A headless host with a scene that holds only a level container filled with every shipped course, each built.</summary>
public static class CourseTestScene
{
    public const string Name = "CourseTest";

    public static HeadlessHost Create()
    {
        var host = StuntDriveGame.CreateHeadlessHost();
        host.Engine.Scenes.Register(Name, scene =>
        {
            var container = scene.CreateObject("Levels");
            for (var i = 0; i < CourseCatalog.LevelCount; i++) new LevelBuilder(scene, CourseMeshCache.Shipped.Geometry(i)).Build(container, i);
        });
        return host;
    }

    public static SceneObject Levels(HeadlessHost host) => host.Scene!.Find("Levels")!;

    /// <summary>A freshly built course scene's level objects with their course files, by level index.</summary>
    public static IEnumerable<(int Index, SceneObject Level, CourseFile Course)> EachLevel()
    {
        var host = Create();
        host.Load(Name);
        var levels = Levels(host);
        for (var i = 0; i < CourseCatalog.LevelCount; i++)
            yield return (i, levels.Transform.GetChild(i).Object, CourseCatalog.Shipped.Course(i));
    }
}
