using System.Data.Common;

namespace StuntDrive.Server.Storage;

/// <summary>Commands with their values as parameters, never written into the SQL.</summary>
public static class SqlCommands
{
    public static DbCommand Prepare(this DbConnection connection, string sql, params (string Name, object? Value)[] values) =>
        Prepare(connection, null, sql, values);

    public static DbCommand Prepare(this DbConnection connection, DbTransaction? transaction, string sql, params (string Name, object? Value)[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        foreach (var (name, value) in values)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            parameter.Value = value ?? DBNull.Value;
            command.Parameters.Add(parameter);
        }
        return command;
    }

    public static async Task<int> ExecuteAsync(this DbConnection connection, string sql, params (string Name, object? Value)[] values)
    {
        await using var command = connection.Prepare(sql, values);
        return await command.ExecuteNonQueryAsync().ConfigureAwait(false);
    }

    public static async Task<long> CountAsync(this DbConnection connection, string sql, params (string Name, object? Value)[] values)
    {
        await using var command = connection.Prepare(sql, values);
        return Convert.ToInt64(await command.ExecuteScalarAsync().ConfigureAwait(false) ?? 0L, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Whether a command failed on a unique key (another process wrote the same name or hash first).</summary>
    public static bool IsUniqueViolation(this DbException e) =>
        e is Microsoft.Data.Sqlite.SqliteException { SqliteErrorCode: 19 } or Npgsql.PostgresException { SqlState: "23505" };

    public static float? NullableFloat(this DbDataReader reader, int column) =>
        reader.IsDBNull(column) ? null : (float)reader.GetDouble(column);

    public static string? NullableString(this DbDataReader reader, int column) => reader.IsDBNull(column) ? null : reader.GetString(column);
}
