namespace StuntDrive.Server.Tests;

/// <summary>A test that needs the PostgreSQL server <c>.ci/run</c> starts; skipped, in one line, where there is none.</summary>
public sealed class PostgresFactAttribute : FactAttribute
{
    public PostgresFactAttribute()
    {
        if (PostgresDatabase.Server is null) Skip = $"no PostgreSQL here ({PostgresDatabase.Variable} unset; .ci/run starts one)";
    }
}
