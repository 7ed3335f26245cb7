using StuntDrive.Logic.Content;
using StuntDrive.Logic.Content.Model;
using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Tests.Content;

/// <summary>A headless host with a scene that holds only a level container filled with the shipped courses.</summary>
public static class CourseTestScene
{
    public const string Name = "CourseTest";

    public static HeadlessHost Create()
    {
        var host = StuntDriveGame.CreateHeadlessHost();
        host.Engine.Scenes.Register(Name, scene =>
        {
            var container = scene.CreateObject("Levels");
            new CourseLevels(CourseMeshCache.Shipped).Build(scene, container);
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
