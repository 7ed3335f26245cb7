namespace StuntDrive.Server.Storage;

/// <summary>
/// Submitted runs, the verification queue and the leaderboards. A worker claims the oldest queued run with a lease;
/// a run whose lease has run out (its worker's process died) is claimed again, and only the holder of the lease can
/// record the outcome, so a run is verified, and ranked, once.
/// </summary>
public sealed class RunStore(Database database)
{
    private static long Now => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    /// <summary>Queues a run; its new id.</summary>
    public async Task<string> QueueAsync(SubmittedRun run) => await InsertAsync(run, RunStatus.Queued, null).ConfigureAwait(false);

    /// <summary>Records a run verified elsewhere (a shared course's author run, checked as the course was taken in).</summary>
    public async Task<string> AddVerifiedAsync(SubmittedRun run, float time) => await InsertAsync(run, RunStatus.Verified, time).ConfigureAwait(false);

    private async Task<string> InsertAsync(SubmittedRun run, string status, float? time)
    {
        var id = Guid.NewGuid().ToString("N");
        await using var connection = await database.OpenAsync().ConfigureAwait(false);
        await connection.ExecuteAsync(
            "INSERT INTO runs (id, player_id, course_hash, custom, level, vehicle, replay, submitted_at, status, time, verifications, verified_at) "
            + "VALUES (@id, @player, @course, @custom, @level, @vehicle, @replay, @now, @status, @time, @count, @verified)",
            ("@id", id), ("@player", run.PlayerId), ("@course", run.CourseHash), ("@custom", run.Custom ? 1 : 0), ("@level", run.Level),
            ("@vehicle", run.Vehicle), ("@replay", run.Replay), ("@now", Now), ("@status", status), ("@time", (double?)time),
            ("@count", time is null ? 0 : 1), ("@verified", time is null ? null : Now)).ConfigureAwait(false);
        return id;
    }

    /// <summary>How many runs a player sent since a time (Unix milliseconds).</summary>
    public async Task<long> SentSinceAsync(string playerId, long since)
    {
        await using var connection = await database.OpenAsync().ConfigureAwait(false);
        return await connection.CountAsync("SELECT COUNT(*) FROM runs WHERE player_id = @player AND submitted_at >= @since",
            ("@player", playerId), ("@since", since)).ConfigureAwait(false);
    }

    public async Task<RunStatus?> StatusAsync(string id)
    {
        await using var connection = await database.OpenAsync().ConfigureAwait(false);
        await using var command = connection.Prepare("SELECT status, time, reason FROM runs WHERE id = @id", ("@id", id));
        await using var reader = await command.ExecuteReaderAsync().ConfigureAwait(false);
        return await reader.ReadAsync().ConfigureAwait(false) ? new RunStatus(reader.GetString(0), reader.NullableFloat(1), reader.NullableString(2)) : null;
    }

    /// <summary>A verified run's replay, or null for a run that is not (yet) on a board.</summary>
    public async Task<byte[]?> ReplayAsync(string id)
    {
        await using var connection = await database.OpenAsync().ConfigureAwait(false);
        await using var command = connection.Prepare("SELECT replay FROM runs WHERE id = @id AND status = @verified", ("@id", id), ("@verified", RunStatus.Verified));
        return await command.ExecuteScalarAsync().ConfigureAwait(false) as byte[];
    }

    /// <summary>Claims the oldest queued run nobody holds, for <paramref name="lease"/>; null when there is none.</summary>
    public async Task<VerificationJob?> ClaimAsync(string owner, TimeSpan lease, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel).ConfigureAwait(false);
        await using var command = connection.Prepare(
            "UPDATE runs SET lease_owner = @owner, lease_until = @until, attempts = attempts + 1 WHERE seq = ("
            + "SELECT seq FROM runs WHERE status = @queued AND (lease_until IS NULL OR lease_until < @now) ORDER BY seq LIMIT 1"
            + database.Dialect.ClaimLock + ") AND status = @queued RETURNING id, replay, attempts",
            ("@owner", owner), ("@until", Now + (long)lease.TotalMilliseconds), ("@queued", RunStatus.Queued), ("@now", Now));
        await using var reader = await command.ExecuteReaderAsync(cancel).ConfigureAwait(false);
        return await reader.ReadAsync(cancel).ConfigureAwait(false) ? new VerificationJob(reader.GetString(0), (byte[])reader.GetValue(1), reader.GetInt32(2)) : null;
    }

    /// <summary>Records a verification's outcome; false when the lease was lost (another worker has the run now).</summary>
    public async Task<bool> CompleteAsync(string id, string owner, RunStatus outcome)
    {
        await using var connection = await database.OpenAsync().ConfigureAwait(false);
        var done = await connection.ExecuteAsync(
            "UPDATE runs SET status = @status, time = @time, reason = @reason, verified_at = @now, verifications = verifications + 1, "
            + "lease_owner = NULL, lease_until = NULL WHERE id = @id AND lease_owner = @owner AND status = @queued",
            ("@status", outcome.Status), ("@time", (double?)outcome.Time), ("@reason", outcome.Reason), ("@now", Now), ("@id", id),
            ("@owner", owner), ("@queued", RunStatus.Queued)).ConfigureAwait(false);
        return done == 1;
    }

    /// <summary>
    /// A board: each player's best verified run of a course in a vehicle, fastest first, an equal time ranked by
    /// who sent it first.
    /// </summary>
    public async Task<IReadOnlyList<BoardEntry>> BoardAsync(string courseHash, int vehicle, int offset, int limit)
    {
        await using var connection = await database.OpenAsync().ConfigureAwait(false);
        await using var command = connection.Prepare(
            "SELECT p.name, b.time, b.id FROM (SELECT id, player_id, time, submitted_at, seq, "
            + "ROW_NUMBER() OVER (PARTITION BY player_id ORDER BY time, submitted_at, seq) AS n "
            + "FROM runs WHERE course_hash = @course AND vehicle = @vehicle AND status = @verified) b "
            + "JOIN players p ON p.id = b.player_id WHERE b.n = 1 ORDER BY b.time, b.submitted_at, b.seq LIMIT @limit OFFSET @offset",
            ("@course", courseHash), ("@vehicle", vehicle), ("@verified", RunStatus.Verified), ("@limit", limit), ("@offset", offset));
        await using var reader = await command.ExecuteReaderAsync().ConfigureAwait(false);
        var entries = new List<BoardEntry>();
        while (await reader.ReadAsync().ConfigureAwait(false))
            entries.Add(new BoardEntry(offset + entries.Count + 1, reader.GetString(0), (float)reader.GetDouble(1), reader.GetString(2)));
        return entries;
    }
}
