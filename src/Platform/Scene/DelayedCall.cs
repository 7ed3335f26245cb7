namespace StuntDrive.Platform.Scene;

internal readonly record struct DelayedCall(Behaviour Owner, string MethodName, Action Action, double Due, bool IsDone = false)
{
    public DelayedCall Done() => this with { IsDone = true };
}
