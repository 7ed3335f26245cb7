namespace StuntDrive.Server.Verification;

/// <summary>Wakes an idle worker when a run is queued in this process; workers also look every so often for runs other processes queued.</summary>
public sealed class QueueSignal
{
    private readonly SemaphoreSlim waiting = new(0, int.MaxValue);

    public void Queued() => waiting.Release();

    /// <summary>Waits for a run to be queued here, or the time to look again.</summary>
    public async Task WaitAsync(TimeSpan poll, CancellationToken cancel) => await waiting.WaitAsync(poll, cancel).ConfigureAwait(false);
}
