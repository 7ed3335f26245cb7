using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Common;

/// <summary>The engine whose frame the calling thread runs; the game's process-wide names read their state from it.</summary>
public static class CurrentEngine
{
    public static Engine Require() =>
        Engine.Current ?? throw new InvalidOperationException("No engine is current on this thread: create its host, or run inside its frame, first.");
}
