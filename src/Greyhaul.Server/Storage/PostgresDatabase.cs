using System.Data.Common;
using Npgsql;

namespace Greyhaul.Server.Storage;

/// <summary>A database that several servers can share. PostgreSQL groups concurrent commits by itself.</summary>
internal sealed class PostgresDatabase : Database
{
    private const long SchemaLock = 0x4772_6579_6861_756C;

    private readonly NpgsqlDataSource source;

    public PostgresDatabase(string connection)
    {
        try
        {
            var settings = new NpgsqlConnectionStringBuilder(connection);
            // The default pool is as large as all of a stock PostgreSQL's connections, and would starve a second server.
            if (!settings.ShouldSerialize("Maximum Pool Size"))
                settings.MaxPoolSize = 20;
            source = NpgsqlDataSource.Create(settings);
        }
        catch (ArgumentException)
        {
            // The reason is left out because it may quote the password.
            throw new StartupException("--postgres must be a connection string such as Host=localhost;Database=greyhaul.");
        }
    }

    protected override async Task<T> RunAsync<T>(Func<Sql, Task<T>> work)
    {
        await using var connection = await source.OpenConnectionAsync();
        await using var transaction = await connection.BeginTransactionAsync();
        T result = await work(new Sql(connection));
        await transaction.CommitAsync();
        return result;
    }

    public override async Task<T> ReadAsync<T>(Func<Sql, Task<T>> query)
    {
        await using var connection = await source.OpenConnectionAsync();
        return await query(new Sql(connection));
    }

    public override bool IsDuplicate(DbException error) => error.SqlState == PostgresErrorCodes.UniqueViolation;

    protected override bool IsFull(DbException error) => error.SqlState == PostgresErrorCodes.DiskFull;

    public override ValueTask DisposeAsync() => source.DisposeAsync();

    protected override Task LockSchemaAsync(Sql sql) => sql.ExecuteAsync($"SELECT pg_advisory_xact_lock({SchemaLock})");
}
