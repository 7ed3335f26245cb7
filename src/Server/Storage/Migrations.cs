using System.Globalization;

namespace StuntDrive.Server.Storage;

/// <summary>
/// The schema as numbered steps, each run once in a transaction of its own and recorded in <c>schema_migrations</c>;
/// a server starting on an older database brings it up to date, and processes starting together take turns.
/// </summary>
public static class Migrations
{
    /// <summary>Step n brings the schema to version n + 1; a change to the schema is a new step at the end.</summary>
    private static readonly string[] Steps =
    [
        """
        CREATE TABLE players (
            id TEXT PRIMARY KEY,
            name TEXT NOT NULL,
            name_key TEXT NOT NULL UNIQUE,
            token_hash TEXT NOT NULL UNIQUE,
            created_at BIGINT NOT NULL);
        CREATE TABLE runs (
            seq {serial},
            id TEXT NOT NULL UNIQUE,
            player_id TEXT NOT NULL REFERENCES players (id),
            course_hash TEXT NOT NULL,
            custom INTEGER NOT NULL,
            level INTEGER NOT NULL,
            vehicle INTEGER NOT NULL,
            replay {blob} NOT NULL,
            submitted_at BIGINT NOT NULL,
            status TEXT NOT NULL,
            time DOUBLE PRECISION,
            reason TEXT,
            lease_owner TEXT,
            lease_until BIGINT,
            attempts INTEGER NOT NULL DEFAULT 0,
            verifications INTEGER NOT NULL DEFAULT 0,
            verified_at BIGINT);
        CREATE INDEX runs_queue ON runs (status, seq);
        CREATE INDEX runs_board ON runs (course_hash, vehicle, status, time);
        CREATE INDEX runs_player ON runs (player_id, submitted_at);
        CREATE TABLE courses (
            hash TEXT PRIMARY KEY,
            name TEXT NOT NULL,
            author_id TEXT NOT NULL REFERENCES players (id),
            author_time DOUBLE PRECISION NOT NULL,
            file {blob} NOT NULL,
            shared_at BIGINT NOT NULL);
        CREATE INDEX courses_shared ON courses (shared_at);
        """,
    ];

    /// <summary>The schema version this server writes.</summary>
    public static int Latest => Steps.Length;

    /// <summary>Runs the steps the database has not had yet; returns the version it was at.</summary>
    public static async Task<int> RunAsync(Database database, CancellationToken cancel = default)
    {
        await using var connection = await database.OpenAsync(cancel).ConfigureAwait(false);
        await using var transaction = await connection.BeginTransactionAsync(cancel).ConfigureAwait(false);
        if (database.Dialect.MigrationLock is { } takeTurn)
        {
            await using var wait = connection.Prepare(transaction, takeTurn);
            await wait.ExecuteNonQueryAsync(cancel).ConfigureAwait(false);
        }
        await using (var table = connection.Prepare(transaction, "CREATE TABLE IF NOT EXISTS schema_migrations (version INTEGER PRIMARY KEY, applied_at BIGINT NOT NULL)"))
            await table.ExecuteNonQueryAsync(cancel).ConfigureAwait(false);
        await using var current = connection.Prepare(transaction, "SELECT COALESCE(MAX(version), 0) FROM schema_migrations");
        var was = Convert.ToInt32(await current.ExecuteScalarAsync(cancel).ConfigureAwait(false), CultureInfo.InvariantCulture);
        if (was > Latest) throw new InvalidOperationException($"the database is at schema version {was}, newer than this server's {Latest}");
        for (var version = was + 1; version <= Latest; version++)
        {
            var sql = Steps[version - 1].Replace("{serial}", database.Dialect.SerialKey, StringComparison.Ordinal)
                .Replace("{blob}", database.Dialect.Blob, StringComparison.Ordinal);
            await using (var step = connection.Prepare(transaction, sql)) await step.ExecuteNonQueryAsync(cancel).ConfigureAwait(false);
            await using var record = connection.Prepare(transaction, "INSERT INTO schema_migrations (version, applied_at) VALUES (@v, @t)",
                ("@v", version), ("@t", DateTimeOffset.UtcNow.ToUnixTimeMilliseconds()));
            await record.ExecuteNonQueryAsync(cancel).ConfigureAwait(false);
        }
        await transaction.CommitAsync(cancel).ConfigureAwait(false);
        return was;
    }
}
