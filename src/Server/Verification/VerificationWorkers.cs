using StuntDrive.Server.Storage;

namespace StuntDrive.Server.Verification;

/// <summary>
/// The workers that empty the verification queue: each claims the oldest queued run (of any process sharing the
/// database), re-simulates it and records the outcome while it holds the lease. A flood of runs waits in the queue.
/// </summary>
public sealed class VerificationWorkers(ServerSettings settings, RunStore runs, RunChecker checker, QueueSignal signal, ILogger<VerificationWorkers> log)
    : BackgroundService
{
    /// <summary>Tries after which a run that keeps failing to re-simulate, or running past the time budget, is refused (not one that does not reproduce).</summary>
    private const int MaxAttempts = 3;

    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(250);

    /// <summary>This process, in the leases it takes.</summary>
    private readonly string process = $"{Environment.MachineName}:{Environment.ProcessId}:{Guid.NewGuid():N}";

    protected override Task ExecuteAsync(CancellationToken stoppingToken) =>
        Task.WhenAll(Enumerable.Range(0, settings.Workers).Select(n => Task.Run(() => WorkAsync($"{process}:{n}", stoppingToken), stoppingToken)));

    private async Task WorkAsync(string owner, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            try
            {
                var job = await runs.ClaimAsync(owner, settings.Lease, stop).ConfigureAwait(false);
                if (job is null) await signal.WaitAsync(Poll, stop).ConfigureAwait(false);
                else await VerifyAsync(job, owner, stop).ConfigureAwait(false);
            }
            catch (OperationCanceledException) when (stop.IsCancellationRequested)
            {
                return;
            }
            catch (Exception e) when (e is System.Data.Common.DbException or InvalidOperationException or TimeoutException)
            {
                log.QueueUnreadable(e.Message);
                await Task.Delay(Poll * 4, stop).ConfigureAwait(false);
            }
        }
    }

    private async Task VerifyAsync(VerificationJob job, string owner, CancellationToken stop)
    {
        RunStatus outcome;
        try
        {
            outcome = await checker.CheckAsync(job.Replay, stop).ConfigureAwait(false);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            log.VerificationFailed(job.Run, job.Attempts, e.Message);
            if (job.Attempts < MaxAttempts) return;
            outcome = new RunStatus(RunStatus.Refused, null, "it could not be re-simulated");
        }
        // A busy machine can slow a good run past the budget: it is tried again (once its lease has run out) before it is refused.
        if (outcome.Reason?.StartsWith(RunChecker.OverBudget, StringComparison.Ordinal) == true && job.Attempts < MaxAttempts) return;
        if (await runs.CompleteAsync(job.Run, owner, outcome).ConfigureAwait(false))
            log.RunDecided(job.Run, outcome.Status, outcome.Time, outcome.Reason);
        else log.LeaseLost(job.Run);
    }
}
