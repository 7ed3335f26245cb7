namespace StuntDrive.Platform.Events;

/// <summary>
/// An event without arguments. Listeners set in the scene (persistent) stay; listeners added by code
/// can be removed all at once. Listeners run in the order they were added, persistent ones first.
/// </summary>
public sealed class GameEvent
{
    private readonly List<Action> persistent = new();
    private readonly List<Action> runtime = new();

    public int RuntimeListenerCount => runtime.Count;

    public int PersistentListenerCount => persistent.Count;

    public void AddPersistentListener(Action listener) => persistent.Add(listener);

    public void AddListener(Action listener) => runtime.Add(listener);

    /// <summary>Removes every listener added by code; the scene's own listeners stay.</summary>
    public void RemoveAllListeners() => runtime.Clear();

    public void Invoke()
    {
        for (var i = 0; i < persistent.Count; i++) persistent[i]();
        for (var i = 0; i < runtime.Count; i++) runtime[i]();
    }
}
