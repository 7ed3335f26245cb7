namespace StuntDrive.Platform.Scene;

/// <summary>A scene loading in the background; it switches over by itself once done.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName, double startedAt, float duration)
    {
        SceneName = sceneName;
        StartedAt = startedAt;
        Duration = duration;
    }

    public string SceneName { get; }

    /// <summary>0 to 1; rises over several frames and reaches 1 when the new scene takes over.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>The scene could not be built (the log says why); the current scene stays.</summary>
    public bool Failed { get; internal set; }

    internal double StartedAt { get; }

    internal float Duration { get; }
}
