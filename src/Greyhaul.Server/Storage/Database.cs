using System.Data.Common;
using System.Net.Sockets;

namespace Greyhaul.Server.Storage;

/// <summary>Transactions on SQLite or PostgreSQL. The stores write SQL that both understand.</summary>
internal abstract class Database : IAsyncDisposable
{
    /// <summary>Opens the database that the options name and brings its tables up to date.</summary>
    public static async Task<Database> OpenAsync(ServerOptions options)
    {
        Database? database = null;
        try
        {
            database = options.Postgres is { } connection
                ? new PostgresDatabase(connection)
                : new SqliteDatabase(options.DataDirectory);
            await database.TransactAsync(async sql =>
            {
                await database.LockSchemaAsync(sql);
                return await Migrator.ApplyAsync(sql);
            });
            return database;
        }
        catch (Exception error)
        {
            if (database is not null)
                await database.DisposeAsync();
            if (error is DbException or IOException or UnauthorizedAccessException or SocketException)
                throw StartupException.Because("The database can't be opened", error);
            throw;
        }
    }

    /// <summary>Where this start made a new database because there was none, or null.</summary>
    public string? Made { get; protected set; }

    /// <summary>Does all of the work or none of it. When the task completes, the changes are on disk.</summary>
    public abstract Task<T> TransactAsync<T>(Func<Sql, Task<T>> work);

    /// <summary>Runs a query that changes nothing, without waiting for other people's saves.</summary>
    public abstract Task<T> ReadAsync<T>(Func<Sql, Task<T>> query);

    /// <summary>Whether a statement failed because a unique value is already there.</summary>
    public abstract bool IsDuplicate(DbException error);

    public abstract ValueTask DisposeAsync();

    /// <summary>Keeps other servers from migrating until this transaction ends.</summary>
    protected abstract Task LockSchemaAsync(Sql sql);
}
