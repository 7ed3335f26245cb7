using StuntDrive.Platform.Scene;

namespace StuntDrive.Desktop.Demo;

/// <summary>The window's own scenes: the showcase, the frame-cost scene, the vehicles in a row and an empty scene for the benchmark.</summary>
public static class WindowScenes
{
    public const string Empty = "Empty";

    public static IReadOnlyList<string> Names { get; } = [DemoScene.Name, StressScene.Name, LineupScene.Name, Empty];

    public static void Register(Engine engine)
    {
        engine.Scenes.Register(DemoScene.Name, DemoScene.Build);
        engine.Scenes.Register(StressScene.Name, StressScene.Build);
        engine.Scenes.Register(LineupScene.Name, LineupScene.Build);
        engine.Scenes.Register(Empty, _ => { });
    }
}
