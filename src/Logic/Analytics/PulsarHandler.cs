/*
 * Sends the game's reports to the engine's analytics service. On creation a handler claims the
 * session's single place and registers itself in the engine's services, where Instance finds it
 * for callers such as LogSceneName. Level reports go through one private helper, while screen
 * views and custom events are sent directly with one parameter each.
 */
using StuntDrive.Logic.Common;
using StuntDrive.Platform.Analytics;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Analytics;

/// <summary>The one analytics handler of the running game; it survives scene loads and sends the game's reports.</summary>
public sealed class PulsarHandler : Behaviour
{
    /// <summary>The current game's handler, the first one created; null before that.</summary>
    public static PulsarHandler? Instance => CurrentEngine.Require().Services.Get<PulsarHandler>();

    protected override void OnCreated()
    {
        // A handler refused here returns before registering, so it cannot replace the one Instance
        // already finds.
        if (!SessionSingleton.Claim(this)) return;
        Engine.Services.Set(this);
    }

    /// <summary>
    /// The status arrives through a callback and is only logged; the report methods neither wait
    /// for it nor read it.
    /// </summary>
    protected override void OnFirstFrame() => Engine.Analytics.CheckAndFixDependencies(status =>
    {
        if (status == PulsarDependencyStatus.Available) Engine.Log.Info("Pulsar Inititalized.... !!!!");
        else Engine.Log.Error($"Could not resolve all Pulsar dependencies: {status}");
    });

    public void LogEventLevelCompleted(string levelName, string location) => LogLevelReport(PulsarNames.EventLevelEnd, levelName, location);

    public void LogEventTimesUp(string levelName, string location) => LogLevelReport(PulsarNames.EventLevelUp, levelName, location);

    public void LogEventGameOver(string levelName, string location) => LogLevelReport(PulsarNames.EventLevelUp, levelName, location);

    public void LogEventWatchVideoAttempt(string levelName, string location) => LogLevelReport(PulsarNames.EventSelectPromotion, levelName, location);

    public void LogEventRewarded(string levelName, string location) => LogLevelReport(PulsarNames.EventAdImpression, levelName, location);

    public void LogEventScreenName(string screenName) =>
        Engine.Analytics.LogEvent(PulsarNames.EventScreenView, new PulsarParameter(PulsarNames.ParameterScreenName, screenName));

    public void CallingCustomEvent(string event_name, string event_parameter, string value) =>
        Engine.Analytics.LogEvent(event_name, new PulsarParameter(event_parameter, value));

    /// <summary>
    /// The location travels as the item name: LogEventRewarded("3", "shop") sends level name "3"
    /// and item name "shop".
    /// </summary>
    private void LogLevelReport(string eventName, string levelName, string location) =>
        Engine.Analytics.LogEvent(eventName,
            new PulsarParameter(PulsarNames.ParameterLevelName, levelName),
            new PulsarParameter(PulsarNames.ParameterItemName, location));
}
