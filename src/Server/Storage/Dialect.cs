namespace StuntDrive.Server.Storage;

/// <summary>What differs between the two databases the server runs on: a few words of their SQL.</summary>
public sealed record Dialect(string Name, string SerialKey, string Blob, string ClaimLock, string? MigrationLock)
{
    /// <summary>One process on an embedded file: its writes are one at a time, so a claim needs no row lock.</summary>
    public static Dialect Sqlite { get; } = new("SQLite", "INTEGER PRIMARY KEY AUTOINCREMENT", "BLOB", "", null);

    /// <summary>Many processes on one server: a claim skips the rows another process holds, and migrations take turns.</summary>
    public static Dialect Postgres { get; } = new("PostgreSQL", "BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY", "BYTEA",
        " FOR UPDATE SKIP LOCKED", "SELECT pg_advisory_xact_lock(5080)");
}
