using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace StuntDrive.Server.Storage;

/// <summary>The server's database: SQLite in a data folder, or a PostgreSQL server that several processes share.</summary>
public sealed class Database : IAsyncDisposable
{
    private readonly DbDataSource source;

    private Database(DbDataSource source, Dialect dialect)
    {
        this.source = source;
        Dialect = dialect;
    }

    public Dialect Dialect { get; }

    /// <summary>SQLite in <c>stuntdrive.db</c> in the folder, made when missing.</summary>
    public static Database InFolder(string folder)
    {
        Directory.CreateDirectory(folder);
        var connection = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(folder, "stuntdrive.db"),
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 30,
        };
        return new Database(SqliteFactory.Instance.CreateDataSource(connection.ToString()), Dialect.Sqlite);
    }

    /// <summary>A PostgreSQL database named by a connection string ("Host=…;Database=…").</summary>
    public static Database OnServer(string connectionString) => new(NpgsqlDataSource.Create(connectionString), Dialect.Postgres);

    public async Task<DbConnection> OpenAsync(CancellationToken cancel = default)
    {
        var connection = await source.OpenConnectionAsync(cancel).ConfigureAwait(false);
        if (Dialect == Dialect.Sqlite)
        {
            await using var pragma = connection.Prepare("PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL;");
            await pragma.ExecuteNonQueryAsync(cancel).ConfigureAwait(false);
        }
        return connection;
    }

    public ValueTask DisposeAsync() => source.DisposeAsync();
}
