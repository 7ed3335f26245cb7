using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Analytics;

/// <summary>Reports its screen name to analytics one second (game time) after each time it becomes active.</summary>
public sealed class LogSceneName : Behaviour
{
    public string SceneName = "";

    /// <summary>Adds the reporter of a scene, named after it.</summary>
    public static void AddTo(Scene scene) => scene.CreateObject("LogSceneName").AddComponent<LogSceneName>().SceneName = scene.Name;

    protected override void OnActivated() => Invoke(nameof(LogAfterSomeTime), 1f);

    private void LogAfterSomeTime() => PulsarHandler.Instance?.LogEventScreenName(SceneName);
}
