namespace StuntDrive.Platform.Scene;

/// <summary>
/// While it lasts, an engine is the current one of this thread and async flow; disposing it puts back the one
/// that was current before. A struct, so entering the engine that is already current costs nothing.
/// </summary>
public readonly struct EngineScope : IDisposable
{
    private readonly Engine? previous;
    private readonly bool switched;

    internal EngineScope(Engine? previous, bool switched)
    {
        this.previous = previous;
        this.switched = switched;
    }

    public void Dispose()
    {
        if (switched) Engine.SetCurrent(previous);
    }
}
