namespace StuntDrive.Platform.Scene;

/// <summary>A call of a behaviour's method by name, due at a game time; the call itself is shared by all behaviours of the type.</summary>
internal readonly record struct DelayedCall(Behaviour Owner, string MethodName, Action<Behaviour> Call, double Due, bool IsDone = false)
{
    public DelayedCall Done() => this with { IsDone = true };
}
