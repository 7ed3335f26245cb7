using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Analytics;

/// <summary>The one analytics handler of the running game; it survives scene loads.</summary>
public sealed class PulsarHandler : Behaviour
{
    public static PulsarHandler? Instance { get; private set; }

    public void LogEventLevelCompleted(string levelName, string location) { }

    public void LogEventTimesUp(string levelName, string location) { }

    public void LogEventGameOver(string levelName, string location) { }

    public void LogEventWatchVideoAttempt(string levelName, string location) { }

    public void LogEventRewarded(string levelName, string location) { }

    public void LogEventScreenName(string screenName) { }

    public void CallingCustomEvent(string event_name, string event_parameter, string value) { }

    internal static void ResetProcessState() => Instance = null;
}
