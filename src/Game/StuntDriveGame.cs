using StuntDrive.Logic.Core;
using StuntDrive.Logic.Scenes;
using StuntDrive.Platform;
using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Settings;

namespace StuntDrive.Logic;

/// <summary>Installs the game into an engine: its process-wide fields and every scene builder of this assembly.</summary>
public static class StuntDriveGame
{
    public static void Install(Engine engine)
    {
        GameStatics.RegisterWithHost();
        foreach (var builder in Builders())
            engine.Scenes.Register(builder.SceneName, builder.Build);
    }

    /// <summary>A headless host with the game installed and every process-wide field at its start value.</summary>
    public static HeadlessHost CreateHeadlessHost(SettingsStore? settings = null, float frameTime = 1f / 60f)
    {
        GameStatics.RegisterWithHost();
        var host = new HeadlessHost(settings, frameTime);
        Install(host.Engine);
        return host;
    }

    public static IEnumerable<ISceneBuilder> Builders() =>
        typeof(StuntDriveGame).Assembly.GetTypes()
            .Where(t => typeof(ISceneBuilder).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .OrderBy(t => t.FullName, StringComparer.Ordinal)
            .Select(t => (ISceneBuilder)Activator.CreateInstance(t)!);
}
